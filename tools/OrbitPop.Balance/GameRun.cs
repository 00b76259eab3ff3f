using System.Diagnostics;

namespace OrbitPop.Balance;

/// <summary>One seeded headless game played by one bot, from a fresh data folder, until it has cleared the levels asked for.</summary>
public sealed class GameRun
{
    public GameRun(string skill, int seed)
    {
        Skill = skill;
        Seed = seed;
    }

    public string Skill { get; }
    public int Seed { get; }
    public List<LevelAttempt> Attempts { get; } = new();

    /// <summary>The level of the first game lost, 0 if none was.</summary>
    public int FirstFailureLevel => Attempts.FirstOrDefault(a => !a.Cleared)?.Level ?? 0;

    /// <summary>Plays the game in a child process; stops it once <paramref name="levels"/> is cleared.</summary>
    public void Play(string game, int levels, float hours)
    {
        string data = Directory.CreateTempSubdirectory("orbitpop-balance-").FullName;
        try
        {
            var start = new ProcessStartInfo(game) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (string a in new[] { "--headless", "--autoplay", Skill, "--seed", Seed.ToString(), "--frames", ((long)(hours * 3600f * 60f)).ToString(), "--data-dir", data })
                start.ArgumentList.Add(a);
            using Process process = Process.Start(start) ?? throw new InvalidOperationException("cannot start " + game);
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            string? line;
            while ((line = process.StandardOutput.ReadLine()) != null)
            {
                LevelAttempt? attempt = LevelAttempt.Parse(line);
                if (attempt == null) continue;
                Attempts.Add(attempt);
                if (attempt.Cleared && attempt.Level >= levels) break;
            }
            // The run has what it needs: the rest of its frames would only replay the last level.
            if (!process.HasExited) process.Kill();
            process.WaitForExit();
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
