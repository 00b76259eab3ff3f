namespace OrbitPop.Engine;

/// <summary>
/// The one place where physics layer names become layer numbers (bit positions in a collision
/// mask). An object's layer is its <see cref="SceneObject.Layer"/> name; an empty name is
/// "Default", and an unknown one is logged once and treated as "Default".
/// </summary>
public static class PhysicsLayers
{
    public const string Default = "Default";
    public const string Bullet = "Bullet";
    public const string Cannon = "Cannon";
    public const string Ball = "Ball";
    public const string Coin = "Coin";

    private static readonly string[] s_names = { Default, Bullet, Cannon, Ball, Coin };
    private static readonly Dictionary<string, int> s_numbers = BuildNumbers();
    private static readonly HashSet<string> s_reported = new();

    /// <summary>Number of layers.</summary>
    public static int Count => s_names.Length;

    /// <summary>The layer number of a name.</summary>
    public static int NumberOf(string name)
    {
        if (name.Length == 0) return 0;
        if (s_numbers.TryGetValue(name, out int number)) return number;
        if (s_reported.Add(name)) Log.Warning("unknown physics layer '" + name + "', treated as Default");
        return 0;
    }

    /// <summary>The name of a layer number.</summary>
    public static string NameOf(int number) => s_names[number];

    private static Dictionary<string, int> BuildNumbers()
    {
        var map = new Dictionary<string, int>();
        for (int i = 0; i < s_names.Length; i++) map[s_names[i]] = i;
        return map;
    }
}
