namespace OrbitPop.Platform.Window;

/// <summary>
/// Remembers a close request (the window's close button) once any event poll has seen it. The
/// library's flag holds only until its next poll, and the loop polls several times a frame while it
/// waits, so reading the flag once per frame would miss most requests.
/// </summary>
internal sealed class CloseRequestLatch
{
    private readonly Func<bool> m_should_close;

    public CloseRequestLatch(Func<bool> shouldClose) => m_should_close = shouldClose;

    /// <summary>True from the first poll that saw a close request on.</summary>
    public bool Requested { get; private set; }

    /// <summary>Reads the flag; call after every poll of the window's events.</summary>
    public void Check()
    {
        if (m_should_close()) Requested = true;
    }

    /// <summary><paramref name="poll"/> followed by <see cref="Check"/>.</summary>
    public Action After(Action poll) => () =>
    {
        poll();
        Check();
    };
}
