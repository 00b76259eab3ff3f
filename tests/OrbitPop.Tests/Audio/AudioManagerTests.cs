/*
 * Drives the AudioManager on a silent engine and follows its pool of players through play, stop
 * and reuse. A player is either listed under the sound it plays or waiting in UnusedPlayers, and
 * the tests watch it move between the two. Time passes only through AudioFixtures.Run, at 0.05 s a
 * frame, so the 0.5 s Fire clip lasts 10 frames and the 0.3 s Explosion 6. The manager and the
 * sound switch are shared through static instances, so process state is reset before and after
 * each test.
 */
using OrbitPop.Engine;
using OrbitPop.Tests.Sdk;
using Item = AudioManager.Item;

namespace OrbitPop.Tests.Audio;

public class AudioManagerTests : IDisposable
{
    private readonly GameEngine m_engine;
    private readonly AudioManager m_manager;
    private readonly SceneObject m_object;

    public AudioManagerTests()
    {
        // Must come first, so that neither a manager nor a sound setting left by an earlier test
        // reaches this one.
        ProcessState.Reset();
        (m_engine, _) = AudioFixtures.SilentEngine();
        m_object = new SceneObject("AudioManager");
        m_manager = m_object.AddComponent<AudioManager>();
        m_manager.m_clips = new[] { AudioFixtures.Clip(0.5f, "Fire"), AudioFixtures.Clip(0.3f, "Explosion") };
    }

    public void Dispose() => ProcessState.Reset();

    private static void SwitchSound(bool on) => DataModule.Instance().m_game_data.m_audio_open = on;

    /// <summary>Every player except the music channel, in creation order.</summary>
    private List<AudioSource> Players()
    {
        var all = m_object.Components.OfType<AudioSource>().ToList();
        // The manager creates its music channel before any sound player, so it is the first source
        // on the object. ToList made a copy, so the object keeps it.
        all.RemoveAt(0);
        return all;
    }

    /// <summary>
    /// The pool's main rule: a count of 0 means a player was lost, and 2 means it could be handed
    /// out while still in use. Call it after any step that moves players.
    /// </summary>
    private void AssertEachPlayerInExactlyOnePlace()
    {
        foreach (var player in Players())
        {
            int places = m_manager.UnusedPlayers.Count(p => p == player)
                + Enum.GetValues<Item>().Sum(id => m_manager.PlayersOf(id).Count(p => p == player));
            Assert.Equal(1, places);
        }
    }

    [Fact]
    public void TheManagerRegistersItselfWithASilentMusicChannel()
    {
        Assert.Same(m_manager, AudioManager.Instance);
        m_manager.ChangeMusicVolume(0.25f);
        var music = m_object.Components.OfType<AudioSource>().First();
        Assert.Equal(0.25f, music.Volume);
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void WithTheSoundSwitchOffNothingPlaysAndNoPlayerIsTaken()
    {
        SwitchSound(false);
        m_manager.PlaySound(Item.Explosion, false);
        m_manager.PlaySingletonSound(Item.Fire, true);
        m_manager.PlaySound(Item.Explosion, 0f, 0.1f, false);
        Assert.Empty(Players());
        Assert.Empty(m_manager.UnusedPlayers);
        Assert.Empty(m_manager.PlayersOf(Item.Fire));
    }

    [Fact]
    public void HeldFireKeepsOneLoopingSoundAndReleasingStopsAndFreesIt()
    {
        // Ten volleys of 3 frames last 1.5 s, three times the clip, so the sound is still playing
        // only because it loops. Repeated calls must not take a second player.
        for (int volley = 0; volley < 10; volley++)
        {
            m_manager.PlaySingletonSound(Item.Fire, true);
            AudioFixtures.Run(m_engine, 3);
        }
        var fire = Assert.Single(Players());
        Assert.True(fire.IsPlaying);
        Assert.Same(fire, Assert.Single(m_manager.PlayersOf(Item.Fire)));

        m_manager.StopSound(Item.Fire);
        Assert.False(fire.IsPlaying);
        Assert.Same(fire, Assert.Single(m_manager.UnusedPlayers));
        // Later frames must not return the stopped player to the pool a second time.
        AudioFixtures.Run(m_engine, 2);
        Assert.Same(fire, Assert.Single(m_manager.UnusedPlayers));
        Assert.Null(fire.Clip);
        AssertEachPlayerInExactlyOnePlace();
    }

    [Fact]
    public void TwoExplosionsUseTwoPlayersAndFreedPlayersAreReusedInTheOrderTheyCameBack()
    {
        m_manager.PlaySound(Item.Explosion, false);
        m_manager.PlaySound(Item.Fire, true);
        m_manager.PlaySound(Item.Explosion, false);
        var players = Players();
        Assert.Equal(3, players.Count);
        Assert.Equal(2, m_manager.PlayersOf(Item.Explosion).Count);
        AssertEachPlayerInExactlyOnePlace();

        m_manager.StopSound(Item.Fire);
        // Eight frames are 0.4 s, past the 0.3 s explosions. Fire was stopped earlier, so its
        // player heads the queue and is the next one taken.
        AudioFixtures.Run(m_engine, 8);
        Assert.Empty(m_manager.PlayersOf(Item.Explosion));
        Assert.Equal(new[] { players[1], players[0], players[2] }, m_manager.UnusedPlayers);

        m_manager.PlaySound(Item.Explosion, false);
        Assert.Same(players[1], Assert.Single(m_manager.PlayersOf(Item.Explosion)));
        Assert.Equal(3, Players().Count);
        AssertEachPlayerInExactlyOnePlace();
    }

    [Fact]
    public void ExplosionsThatPlayOutAndFireThatIsHeldAndStoppedAllocateNothingOnceWarm()
    {
        void Bursts()
        {
            for (int i = 0; i < 4; i++)
            {
                m_manager.PlaySingletonSound(Item.Fire, true);
                m_manager.PlaySound(Item.Explosion, false);
                AudioFixtures.Run(m_engine, 3);
                // The first explosion has played 0.15 of its 0.3 s, so this one needs another
                // player. With the fire that makes three, the most in use at once.
                m_manager.PlaySound(Item.Explosion, false);
                m_manager.StopSound(Item.Fire);
                AudioFixtures.Run(m_engine, 10);
            }
        }
        // An unmeasured first round creates the players and grows the lists, so the measurement
        // sees only reuse.
        Bursts();
        Assert.Equal(0, Allocations.LeastOfThree(Bursts));
        Assert.Equal(3, Players().Count);
        Assert.Empty(m_manager.PlayersOf(Item.Explosion));
        Assert.All(Players(), p => Assert.Null(p.Clip));
        AssertEachPlayerInExactlyOnePlace();
    }

    /// <summary>
    /// Stopping a sound with no players is harmless, both on an empty pool and while another sound
    /// plays.
    /// </summary>
    [Fact]
    public void StoppingWhatIsNotPlayingChangesNothing()
    {
        m_manager.StopSound(Item.Fire);
        m_manager.PlaySound(Item.Explosion, false);
        m_manager.StopSound(Item.Fire);
        Assert.Single(m_manager.PlayersOf(Item.Explosion));
        Assert.Empty(m_manager.UnusedPlayers);
    }

    [Fact]
    public void APlayerStoppedAndTakenAgainInTheSameFrameKeepsItsNewSound()
    {
        m_manager.PlaySound(Item.Fire, true);
        var player = Assert.Single(Players());
        m_manager.StopSound(Item.Fire);
        m_manager.PlaySound(Item.Explosion, false);
        Assert.Same(player, Assert.Single(m_manager.PlayersOf(Item.Explosion)));

        // The frames after the stop must not free the player on behalf of the old sound. The
        // explosion is still playing after 2 frames and is over after 8, or 0.4 s.
        AudioFixtures.Run(m_engine, 2);
        Assert.True(player.IsPlaying);
        Assert.Equal("Explosion", player.Clip?.Name);
        Assert.Empty(m_manager.UnusedPlayers);
        AudioFixtures.Run(m_engine, 6);
        Assert.Same(player, Assert.Single(m_manager.UnusedPlayers));
        AssertEachPlayerInExactlyOnePlace();
    }

    [Fact]
    public void AStretchPlaysFromItsStartForItsLengthThenFreesThePlayer()
    {
        m_manager.PlaySingletonSound(Item.Fire, 0.1f, 0.35f, true);
        // The repeated call finds the stretch already playing and takes no second player.
        m_manager.PlaySingletonSound(Item.Fire, 0.1f, 0.35f, true);
        var player = Assert.Single(Players());
        Assert.Equal(0.1f, player.Time, 4);
        Assert.True(player.Loop);
        // Still playing after 0.2 s and freed by 0.35 s, although Loop is set: the stretch's
        // length ends it, not the end of the clip.
        AudioFixtures.Run(m_engine, 4);
        Assert.True(player.IsPlaying);
        AudioFixtures.Run(m_engine, 3);
        Assert.False(player.IsPlaying);
        Assert.Same(player, Assert.Single(m_manager.UnusedPlayers));
        Assert.Null(player.Clip);
    }

    /// <summary>
    /// The switch is checked when a sound starts, so turning it off leaves a running loop alone; 30
    /// frames are 1.5 s, three rounds of the clip. StopSound still works with the switch off.
    /// </summary>
    [Fact]
    public void SwitchingTheSoundOffLetsALoopPlayOnUntilItIsStopped()
    {
        m_manager.PlaySingletonSound(Item.Fire, true);
        SwitchSound(false);
        AudioFixtures.Run(m_engine, 30);
        var fire = Assert.Single(Players());
        Assert.True(fire.IsPlaying);
        m_manager.StopSound(Item.Fire);
        Assert.False(fire.IsPlaying);
    }
}
