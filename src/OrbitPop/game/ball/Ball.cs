using System.Numerics;
using OrbitPop.Engine;

/// <summary>
/// A numbered ball (logic side). Queued balls have no scene object; a released one enters from
/// its side (<see cref="State.Born"/>), then falls, bounces and spins (<see cref="State.Motion"/>).
/// </summary>
public sealed partial class Ball
{
    public enum State { Born = 0, Motion = 1 }

    public enum Volume { k1 = 1, k2 = 2, k3 = 3, k4 = 4 }

    // Every field is set in Reset, which a new ball and a spare one handed out again share.
    public SceneObject? m_GO;
    public CircleCollider? m_collider;
    public BallController? m_controller;
    public Sprite? m_sprite;
    public State m_state;
    public Vector3 m_start_pos;
    public Vector3 m_des_pos;
    public float m_born_rate;
    public Vector3 m_speed;
    public int m_direction;
    public float m_born_y;
    public float m_bonuce_speed_y;
    public float m_born_time;
    public float m_born_x_gap;
    public float m_rotate_speed;
    public float m_float_z;
    public float m_score;
    public float m_show_score;
    public float m_show_target_score;
    public float m_show_time;
    public float m_score_sum;
    public Volume m_volume;

    /// <summary>
    /// Lives of this logic object: a ball that left play may be handed out again as a new one
    /// (<see cref="Game.NewBall(Volume, float, int)"/>), so whatever was said about it in an earlier
    /// life (a queued DESTROY_BALL) says which life it meant.
    /// </summary>
    public int m_life;

    /// <summary>A queued ball of the current level: its size is drawn from the level's weights.</summary>
    public Ball(float value, int direction) : this(RandomVolume(), value, direction)
    {
    }

    /// <summary>A ball of a given size (the halves of a split).</summary>
    public Ball(Volume volume, float value, int direction) => Reset(volume, value, direction);

    /// <summary>Every field as a new ball of this size, value and side has it; the life count goes on.</summary>
    internal void Reset(Volume volume, float value, int direction)
    {
        m_GO = null;
        m_collider = null;
        m_controller = null;
        m_sprite = null;
        m_state = State.Born;
        m_start_pos = m_des_pos = Vector3.Zero;
        m_born_rate = 0f;
        m_speed = Vector3.Zero;
        m_direction = direction;
        m_born_y = 4.5f;
        m_bonuce_speed_y = 0f;
        m_born_time = 1f;
        m_born_x_gap = 1f;
        m_rotate_speed = 45f;
        m_float_z = 0f;
        m_volume = volume;
        m_score_sum = m_score = m_show_score = m_show_target_score = value;
        m_show_time = 0f;
    }

    /// <summary>Draws the entry height, the bounce and the sideways speed for the view as it is now.</summary>
    public void Initialize()
    {
        RuleTable rules = RuleTable.Instance();
        Game game = Game.Instance();
        Camera camera = Camera.Main ?? throw new System.InvalidOperationException("a ball needs the game camera");
        float view_height = camera.OrthographicSize - game.m_ground_y + camera.Transform.Position.Y;
        int h = rules.m_highdistance[GameRandom.Range(0, 1000) % rules.m_highdistance.Count];
        m_born_y = view_height * h * 0.01f + game.m_ground_y;
        float rise = view_height * HeightRate();
        float g = rules.m_gravity;
        m_bonuce_speed_y = System.MathF.Sqrt(rise * 2f * g);
        int w = rules.m_widthdistance[GameRandom.Range(0, 1000) % rules.m_widthdistance.Count];
        float fall_time = System.MathF.Sqrt(2f * rise / g);
        m_speed.X = w * 3.6f * 0.01f / fall_time * m_direction;
        m_born_time = rules.m_ball_born_time;
        m_born_x_gap = rules.m_ball_born_screen_gap;
        m_rotate_speed = rules.m_ball_rotate_speed;
    }

    /// <summary>Bounce height as a share of the view height, from the ball's size row.</summary>
    public float HeightRate() => SizeRow().m_height_rate;

    /// <summary>Room this ball takes on the field.</summary>
    public int Capacity() => SizeRow().m_capacity;

    /// <summary>How many smallest balls this ball yields through all its splits.</summary>
    public int GetSmallBallNum() => GetSmallBallNum(m_volume, m_score);

    /// <summary>1 for the smallest size, twice the next smaller size's number otherwise.</summary>
    public static int GetSmallBallNum(Volume v, float score) =>
        v <= Volume.k1 ? 1 : 2 * GetSmallBallNum(v - 1, score * 0.5f);

    public void SetShowScore(float score)
    {
        m_show_target_score = score;
        m_show_time = 0f;
    }

    /// <summary>A size drawn with the current level's weights (the row index clamped to the table).</summary>
    public static Volume RandomVolume()
    {
        var levels = LevelTable.Instance().m_data;
        var sizes = BallTable.Instance().m_data;
        var weights = levels[System.Math.Clamp(Game.Data.m_current_level - 1, 0, levels.Count - 1)].m_ball_size;
        int i = WeightedPick.Index(weights, GameRandom.Range(0f, 1f));
        if (i >= sizes.Count) i = sizes.Count - 1;
        return (Volume)sizes[i].m_type;
    }

    private BallTable.Row SizeRow() => BallTable.Instance().m_data[(int)m_volume - 1];
}
