namespace Quadrine.Desktop;

/// <summary>Holds frames to 60 a second wherever the display does not pace them.</summary>
sealed class FramePacer(GameWindow window)
{
    const ulong Second = 1_000_000_000;
    const ulong LimitedFrame = Second / 60;

    /// <summary>Drivers grant vertical sync and then do not wait, above all for a covered window, so the frames are counted.</summary>
    const int FramesPerCheck = 15;

    const float TooFast = 1.25f;

    /// <summary>The display is given another chance after this many limited frames.</summary>
    const int FramesOfDistrust = 3600;

    ulong due;
    ulong checkStart = SDL_GetTicksNS();
    int framesSinceCheck;
    int limitedFramesLeft;

    /// <summary>Call it after each present.</summary>
    public void Wait()
    {
        if (window.Presenter.HasVerticalSync && limitedFramesLeft == 0)
        {
            CheckSync();
            return;
        }

        if (limitedFramesLeft > 0) limitedFramesLeft--;

        var now = SDL_GetTicksNS();
        checkStart = due = Math.Max(due + LimitedFrame, now);
        SDL_DelayNS(due - now);
    }

    void CheckSync()
    {
        if (++framesSinceCheck < FramesPerCheck) return;

        var now = SDL_GetTicksNS();
        var rate = FramesPerCheck * (float)Second / (now - checkStart);
        if (rate > Math.Max(window.RefreshRate, 60) * TooFast) limitedFramesLeft = FramesOfDistrust;
        (checkStart, framesSinceCheck) = (now, 0);
    }
}
