/*
 * Turns contacts forwarded by BallController into damage or the end of the game, and only while
 * the game is running. A bullet goes to OnBullet, which lowers m_score and, at zero or below,
 * posts DestroyBallSignal instead of removing the ball itself. A cannon contact records this ball
 * before calling GameOver.
 */
using OrbitPop.Engine;

/// <summary>What a ball does when something touches it: bullets damage it, the cannon ends the game.</summary>
public sealed partial class Ball
{
    public const string BulletLayer = "Bullet";
    public const string CannonLayer = "Cannon";

    public void OnEnterCollider(Collider collision)
    {
        Game game = Game.Instance();
        if (!game.IsGaming()) return;
        string layer = collision.SceneObject.Layer;
        if (layer == BulletLayer) OnBullet(game, collision);
        else if (layer == CannonLayer && !game.m_cannon.IsInvincible())
        {
            game.m_game_over_ball = this;
            game.GameOver();
        }
    }

    public void OnExitCollider(Collider collision)
    {
    }

    private void OnBullet(Game game, Collider bullet)
    {
        BulletController? controller = bullet.SceneObject.GetComponent<BulletController>();
        if (controller == null) return;
        ulong id = controller.m_unique_id;
        if (game.BulletHasCollide(id)) return;
        // Recorded before the HasBall check, so a bullet is used up even by a ball the game no
        // longer holds.
        game.AddCollideBullet(id);
        if (!game.HasBall(this)) return;
        SceneObject fragment = ResourcesCenter.Instance!.GetEffect(EffectName.Fragment);
        SceneTool.Get<AutoBackToPool>(fragment, true)!.m_delay_time = 0.5f;
        // The bullet's own contact handler may already have put it back in the pool.
        fragment.Transform.Position = bullet.SceneObject.ActiveInHierarchy ? bullet.Transform.Position : controller.m_contact_position;
        // A ball already at zero still shows the fragment but adds no points and posts no second
        // signal.
        if (m_score <= 0f) return;
        float power = TableRows.At(FirePowerTable.Instance().m_data, Game.Data.m_power_level).m_value * 0.01f;
        float before = m_score;
        m_score -= power;
        // Points stop at what was left: power 2.5 against a score of 2 adds 2, though m_score
        // falls to -0.5.
        game.AddScore(System.MathF.Min(power, before));
        if (m_score > 0f)
        {
            SetShowScore(m_score);
            m_controller?.m_shake?.SetShake(true);
        }
        else
        {
            Game.Post(GameHeader.DestroyBallSignal.Of(this));
        }
    }
}
