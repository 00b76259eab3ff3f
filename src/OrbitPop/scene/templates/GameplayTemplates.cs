/*
 * Maps each template name to a function that builds a fresh object, so nothing is built until a
 * slot is called.
 */
using System;
using OrbitPop.Engine;
using OrbitPop.Platform.Art;

/// <summary>Every gameplay template, in <see cref="TemplateName"/> order: the catalogue's template list.</summary>
public static class GameplayTemplates
{
    public static Func<SceneObject>[] All(BakedArt art)
    {
        var balls = new BallTemplates(art.Get);
        var coins = new CoinTemplates(art.Get);
        var cannons = new CannonTemplates(art.Get);
        var bullet = new BulletTemplate(art.Get);
        // Slots are indexed by enum value, so the values must run from 0 without gaps; a name left
        // unassigned below keeps a null slot.
        var all = new Func<SceneObject>[Enum.GetValues<TemplateName>().Length];
        all[(int)TemplateName.Cannon] = () => cannons.Cannon(1);
        all[(int)TemplateName.Bullet] = bullet.Bullet;
        all[(int)TemplateName.Ball] = balls.Ball;
        all[(int)TemplateName.Coin] = coins.Coin;
        all[(int)TemplateName.BallShadow] = balls.BallShadow;
        all[(int)TemplateName.CoinTip] = coins.CoinTip;
        all[(int)TemplateName.TextTip] = TextTipTemplate.TextTip;
        for (int id = 1; id <= 5; id++)
        {
            // A copy per pass: lambdas capturing id itself would all see its final value, 6.
            int cannon = id;
            all[(int)ResourcesCenter.CannonTemplate(cannon)] = () => cannons.Cannon(cannon);
        }
        return all;
    }
}
