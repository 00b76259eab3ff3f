using System;
using System.Numerics;
using OrbitPop.Effects;
using OrbitPop.Engine;
using OrbitPop.Platform.Art;

namespace OrbitPop.Gallery;

/// <summary>
/// Every effect in a row, each replayed every couple of seconds, a little after its left neighbour;
/// shown at half size so the screen-wide level-finish rainbow leaves the rest in view.
/// </summary>
internal sealed class EffectShow : Component
{
    private const float RowY = -0.2f, Spacing = 0.78f, Scale = 0.5f, Period = 2f, Stagger = 0.2f;
    private SceneObject[] m_effects = Array.Empty<SceneObject>();
    private float m_clock;

    public static void Build(BakedArt art)
    {
        var templates = new EffectTemplates(art.Get);
        var names = Enum.GetValues<EffectName>();
        var show = new SceneObject("Effects").AddComponent<EffectShow>();
        show.m_effects = new SceneObject[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            var effect = templates.Template(names[i])();
            effect.Transform.LocalPosition = new Vector3((i - (names.Length - 1) / 2f) * Spacing, RowY, 0f);
            effect.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
            show.m_effects[i] = effect;
        }
    }

    public override void Update(float dt)
    {
        float before = m_clock;
        m_clock += dt;
        for (int i = 0; i < m_effects.Length; i++)
        {
            // Hiding and showing an effect starts its burst over.
            float due = i * Stagger;
            if (Cycles(before - due) == Cycles(m_clock - due)) continue;
            m_effects[i].SetActive(false);
            m_effects[i].SetActive(true);
        }
    }

    private static int Cycles(float t) => (int)MathF.Floor(t / Period);
}
