using System;
using OrbitPop.Engine;

/// <summary>
/// The stepping shared by the frame-animation players: at most one frame step per update, after a
/// frame time has gathered (the rest of the time is dropped), in the current wrap mode. Subclasses
/// only say where frames are shown.
/// </summary>
public abstract class FrameAnimationPlayer : Component
{
    /// <summary>The clips this player knows (editor data).</summary>
    public FrameAnim2DClip[] m_clips = Array.Empty<FrameAnim2DClip>();

    public FrameAnim2DClip? m_clip;
    public FrameWrapMode m_WarpMode;
    public float m_fNextFrameTime;
    public int m_iCurrentFrame;
    public bool m_bIncrease;
    public Sprite? m_default_sprite;

    /// <summary>The sprite shown where this player draws its frames.</summary>
    protected abstract Sprite? Shown { get; set; }

    /// <summary>Finds where frames are shown; runs before the default sprite is taken.</summary>
    protected abstract void FindTarget();

    /// <summary>Finds its renderer or image and remembers its sprite as the default.</summary>
    public override void Awake()
    {
        FindTarget();
        m_default_sprite = Shown;
    }

    /// <summary>Plays the first clip of <see cref="m_clips"/> with this name; without one the current animation goes on.</summary>
    public void PlayAnimation(string name, FrameWrapMode mode)
    {
        foreach (var clip in m_clips)
        {
            if (clip.Name != name) continue;
            PlayAnimation(clip, mode);
            return;
        }
    }

    /// <summary>Starts <paramref name="clip"/> from frame 0 at once, replacing whatever played.</summary>
    public void PlayAnimation(FrameAnim2DClip clip, FrameWrapMode mode)
    {
        m_clip = clip;
        m_WarpMode = mode;
        m_fNextFrameTime = 0f;
        m_iCurrentFrame = 0;
        m_bIncrease = true;
        SetCurrentFrame();
    }

    /// <summary>Shows sprite <see cref="m_iCurrentFrame"/> of the current clip (nothing for a frame it lacks).</summary>
    public void SetCurrentFrame()
    {
        if (m_clip == null || m_iCurrentFrame < 0 || m_iCurrentFrame >= m_clip.m_sprites.Count) return;
        Shown = m_clip.m_sprites[m_iCurrentFrame];
    }

    /// <summary>One frame of the animation.</summary>
    public override void Update(float dt)
    {
        if (m_clip == null || !IsTimed()) return;
        m_fNextFrameTime += dt;
        if (m_fNextFrameTime < m_clip.FrameTime()) return;
        m_fNextFrameTime = 0f;
        Step(m_clip.m_sprites.Count);
    }

    private bool IsTimed() => m_WarpMode switch
    {
        FrameWrapMode.Once or FrameWrapMode.Loop or FrameWrapMode.PingPong => true,
        FrameWrapMode.ClampForever => m_iCurrentFrame < m_clip!.m_sprites.Count - 1,
        _ => false,
    };

    private void Step(int n)
    {
        switch (m_WarpMode)
        {
            case FrameWrapMode.Once:
                m_iCurrentFrame = Wrap(m_iCurrentFrame + 1, n);
                SetCurrentFrame();
                if (m_iCurrentFrame == 0)
                {
                    Shown = m_default_sprite;
                    m_clip = null;
                }
                break;
            case FrameWrapMode.Loop:
                m_iCurrentFrame = Wrap(m_iCurrentFrame + 1, n);
                SetCurrentFrame();
                break;
            case FrameWrapMode.PingPong:
                StepPingPong(n);
                SetCurrentFrame();
                break;
            case FrameWrapMode.ClampForever:
                m_iCurrentFrame++;
                SetCurrentFrame();
                break;
        }
    }

    private void StepPingPong(int n)
    {
        if (m_bIncrease)
        {
            m_iCurrentFrame++;
            if (m_iCurrentFrame == n - 1) m_bIncrease = false;
        }
        else
        {
            m_iCurrentFrame--;
            if (m_iCurrentFrame == 0) m_bIncrease = true;
        }
        m_iCurrentFrame = Wrap(m_iCurrentFrame, n);
    }

    private static int Wrap(int frame, int n) => frame >= n ? 0 : frame;
}
