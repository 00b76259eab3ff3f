/// <summary>
/// How well the bot plays: how late it sees the field, how fast its hand moves, how well it aims and
/// how often it lets go of the button. The expert sees everything at once; the novice has a person's limits.
/// </summary>
public sealed class AutoplaySkill
{
    /// <summary>Seconds between the field changing and the bot acting on it.</summary>
    public float ReactionDelay { get; init; }

    /// <summary>How far ahead, in seconds, the bot reads the balls' flight.</summary>
    public float Lookahead { get; init; }

    /// <summary>How fast the finger slides sideways, in world units per second.</summary>
    public float FingerSpeed { get; init; }

    /// <summary>Largest sideways aiming error, in world units; redrawn every now and then.</summary>
    public float AimNoise { get; init; }

    /// <summary>Shortest and longest hold, in seconds, before the finger lifts; 0 holds for ever.</summary>
    public float HoldMin { get; init; }

    public float HoldMax { get; init; }

    /// <summary>Shortest and longest pause, in seconds, before a lifted finger presses again.</summary>
    public float LiftMin { get; init; }

    public float LiftMax { get; init; }

    /// <summary>Sees the field as it is and never lets go: the bot the game has always had.</summary>
    public static readonly AutoplaySkill Expert = new() { FingerSpeed = 9f };

    /// <summary>
    /// A new player with a mouse: sees a quarter of a second late and reads a ball's flight a little
    /// further ahead, moves about one and a half field widths (7.2 units) a second, aims off by up to
    /// two thirds of the smallest ball's radius, and lifts the button every few seconds.
    /// </summary>
    public static readonly AutoplaySkill Novice = new()
    {
        ReactionDelay = 0.25f,
        Lookahead = 0.4f,
        FingerSpeed = 1.5f * 7.2f,
        AimNoise = 0.2f,
        HoldMin = 2f,
        HoldMax = 8f,
        LiftMin = 0.15f,
        LiftMax = 0.5f,
    };

    /// <summary>The skill a command-line name stands for, or null.</summary>
    public static AutoplaySkill? Named(string name) => name switch
    {
        "expert" => Expert,
        "novice" => Novice,
        _ => null,
    };
}
