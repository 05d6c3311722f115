using System.Numerics;
using Engine;

namespace Workshop.Autoplay;

/// <summary>
/// The autoplayer's hand: presses, drags and lets go on the window through the input queue, one frame at a
/// time, exactly as a mouse would. Each frame it runs goes through <see cref="step"/> so the clock and the
/// watchers see it.
/// </summary>
sealed class PointerHand(Action step)
{
    /// <summary>Frames a drag takes from press to release, at one pointer move per frame.</summary>
    public int dragFrames = 6;

    static Vector2 ToScreen(Vector2 world)
    {
        var s = Camera.main!.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    public void ClickScreen(Vector2 at)
    {
        InputQueue.PointerDown(PointerSource.MouseLeft, at);
        step();
        InputQueue.PointerUp(PointerSource.MouseLeft, at);
        step();
    }

    /// <summary>Presses at one field point, moves to another and lets go there; false if the camera is gone.</summary>
    public bool Drag(Vector2 fromWorld, Vector2 toWorld)
    {
        if (Camera.main == null)
            return false;
        InputQueue.PointerDown(PointerSource.MouseLeft, ToScreen(fromWorld));
        step();
        for (var i = 1; i <= dragFrames; i++)
        {
            if (Camera.main == null)
                return false;
            InputQueue.PointerMove(PointerSource.MouseLeft, ToScreen(Vector2.Lerp(fromWorld, toWorld, i / (float)dragFrames)));
            step();
        }
        if (Camera.main == null)
            return false;
        InputQueue.PointerUp(PointerSource.MouseLeft, ToScreen(toWorld));
        // A game step is longer than a frame, so the release is read within the next two.
        step();
        step();
        return true;
    }

    /// <summary>Holds the first touch at a field point and taps the second (the right button): a cast.</summary>
    public bool Cast(Vector2 atWorld)
    {
        if (Camera.main == null)
            return false;
        var at = ToScreen(atWorld);
        // Each phase is held for a few frames, so the game steps that sample the touches see it.
        InputQueue.PointerDown(PointerSource.MouseLeft, at);
        Hold(4);
        InputQueue.PointerDown(PointerSource.MouseRight, at);
        Hold(4);
        InputQueue.PointerUp(PointerSource.MouseRight, at);
        Hold(2);
        InputQueue.PointerUp(PointerSource.MouseLeft, at);
        Hold(2);
        return true;
    }

    void Hold(int frames)
    {
        for (var i = 0; i < frames; i++)
            step();
    }
}
