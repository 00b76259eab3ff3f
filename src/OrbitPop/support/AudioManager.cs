using System;
using System.Collections;
using System.Collections.Generic;
using OrbitPop.Engine;

/// <summary>
/// Plays the game's sound effects on a pool of audio players kept on its own object. Every player
/// is either free in <see cref="m_unused_list"/> or busy in one list of <see cref="m_using_map"/>;
/// a player comes back when its sound ends or is stopped. Nothing plays while the sound switch is off.
/// </summary>
public sealed class AudioManager : Component
{
    /// <summary>The sounds, indexing <see cref="m_clips"/>.</summary>
    public enum Item
    {
        Fire = 0,
        Explosion = 1,
    }

    private static AudioManager? s_instance;

    static AudioManager() => ProcessState.OnReset(() => s_instance = null);

    /// <summary>The clip of each <see cref="Item"/>, set when the scene is built.</summary>
    public AudioClip?[] m_clips = new AudioClip?[2];

    /// <summary>Volume given to each new player.</summary>
    public float m_sound_volume = 1f;

    /// <summary>Volume of the music channel.</summary>
    public float m_music_volume = 1f;

    private readonly List<AudioSource> m_unused_list = new();
    private readonly Dictionary<Item, List<AudioSource>> m_using_map = new();
    // Each player is watched for the sound it was given last, so a stale watch can never hand back or
    // stop a player that is playing something else by then: a played sound is a line of the list
    // (in the order the players were taken; one routine checks them all each frame, so a sound costs
    // no allocation), a stretch has a routine of its own.
    private readonly List<(AudioSource player, Item id)> m_watched = new();
    private readonly Dictionary<AudioSource, Routine> m_stretches = new();
    private Routine? m_watching;
    private AudioSource m_music_audio_source = null!;

    /// <summary>The registered manager, or null before its object exists.</summary>
    public static AudioManager? Instance => s_instance;

    /// <summary>Runs when the component is added: registers the manager and opens the music channel.</summary>
    public override void Awake()
    {
        s_instance = this;
        m_music_audio_source = SceneObject.AddComponent<AudioSource>();
        m_music_audio_source.Volume = m_music_volume;
    }

    /// <summary>Plays <paramref name="id"/> on a player of its own.</summary>
    public void PlaySound(Item id, bool loop)
    {
        if (!SoundOpen()) return;
        var player = TakePlayer(id, loop);
        player.Play();
        Forget(player);
        m_watched.Add((player, id));
        if (m_watching == null || m_watching.IsDone) m_watching = StartRoutine(WatchEnds());
    }

    /// <summary>Plays <paramref name="id"/> unless a player is already playing it.</summary>
    public void PlaySingletonSound(Item id, bool loop)
    {
        if (!IsPlaying(id)) PlaySound(id, loop);
    }

    /// <summary>Plays the stretch of <paramref name="id"/> from <paramref name="start_time"/> to <paramref name="end_time"/> seconds.</summary>
    public void PlaySound(Item id, float start_time, float end_time, bool loop)
    {
        if (!SoundOpen()) return;
        var player = TakePlayer(id, loop);
        Forget(player);
        m_stretches[player] = StartRoutine(PlayStretch(player, id, start_time, end_time));
    }

    /// <summary>The stretch form of <see cref="PlaySingletonSound(Item, bool)"/>.</summary>
    public void PlaySingletonSound(Item id, float start_time, float end_time, bool loop)
    {
        if (!IsPlaying(id)) PlaySound(id, start_time, end_time, loop);
    }

    /// <summary>Stops every player of <paramref name="id"/> and frees them at once.</summary>
    public void StopSound(Item id)
    {
        if (!m_using_map.TryGetValue(id, out var players)) return;
        foreach (var player in players)
        {
            player.Stop();
            Free(player);
        }
        players.Clear();
    }

    /// <summary>Stops every sound (the player switched the sound off).</summary>
    public void StopAll()
    {
        foreach (Item id in Enum.GetValues<Item>()) StopSound(id);
    }

    public void ChangeMusicVolume(float volume)
    {
        m_music_volume = volume;
        m_music_audio_source.Volume = volume;
    }

    /// <summary>Free players, front first (tests).</summary>
    internal IReadOnlyList<AudioSource> UnusedPlayers => m_unused_list;

    /// <summary>Players now busy with <paramref name="id"/> (tests).</summary>
    internal IReadOnlyList<AudioSource> PlayersOf(Item id) =>
        m_using_map.TryGetValue(id, out var players) ? players : Array.Empty<AudioSource>();

    /// <summary>The player's sound switch, saved as "audio_open".</summary>
    private static bool SoundOpen() => DataModule.Instance().m_game_data.m_audio_open;

    private bool IsPlaying(Item id) => m_using_map.TryGetValue(id, out var players) && players.Count > 0;

    private AudioSource TakePlayer(Item id, bool loop)
    {
        AudioSource player;
        if (m_unused_list.Count > 0)
        {
            player = m_unused_list[0];
            m_unused_list.RemoveAt(0);
        }
        else
        {
            player = SceneObject.AddComponent<AudioSource>();
            player.Volume = m_sound_volume;
        }
        if (!m_using_map.TryGetValue(id, out var players)) m_using_map[id] = players = new List<AudioSource>();
        players.Add(player);
        player.Loop = loop;
        player.Clip = m_clips[(int)id];
        return player;
    }

    /// <summary>Ends the watch on a player taken again (a stopped one is still watched: its watch clears its clip).</summary>
    private void Forget(AudioSource player)
    {
        if (m_stretches.Remove(player, out var stretch)) StopRoutine(stretch);
        for (int i = 0; i < m_watched.Count; i++)
        {
            if (m_watched[i].player != player) continue;
            m_watched.RemoveAt(i);
            return;
        }
    }

    /// <summary>Hands back, once a frame, every watched player whose sound has ended.</summary>
    private IEnumerator WatchEnds()
    {
        while (true)
        {
            yield return null;
            for (int i = 0; i < m_watched.Count; i++)
            {
                var (player, id) = m_watched[i];
                if (player.IsPlaying) continue;
                m_watched.RemoveAt(i--);
                Release(player, id);
            }
        }
    }

    private IEnumerator PlayStretch(AudioSource player, Item id, float start_time, float end_time)
    {
        player.Time = start_time;
        player.Play();
        yield return new WaitForSeconds(end_time - start_time);
        player.Stop();
        m_stretches.Remove(player);
        Release(player, id);
    }

    private void Release(AudioSource player, Item id)
    {
        player.Clip = null;
        m_using_map[id].Remove(player);
        Free(player);
    }

    private void Free(AudioSource player)
    {
        if (!m_unused_list.Contains(player)) m_unused_list.Add(player);
    }
}
