using System.Numerics;
using MonsterMarch.Engine;

namespace MonsterMarch.Autoplay;

/// <summary>
/// The bot's one finger on the virtual pointer: quick taps, drags that press, glide and let go over a
/// few frames, and the steady hold of a steering drag. What it does in a frame the game sees in the next.
/// </summary>
internal sealed class AutoplayHand
{
    /// <summary>Frames a drag glides from its start to its end, a quarter of a second at 60 frames.</summary>
    public const int GlideFrames = 15;

    private readonly VirtualPointer _pointer;
    private Vector2 _from;
    private Vector2 _to;
    private int _dragFrame = -1;
    private bool _tapped;

    public AutoplayHand(VirtualPointer pointer) => _pointer = pointer;

    public float ScreenWidth => _pointer.ScreenWidth;
    public float ScreenHeight => _pointer.ScreenHeight;
    public bool IsHeld => _pointer.IsHeld;

    /// <summary>A tap or a drag is still under way.</summary>
    public bool IsBusy => _tapped || _dragFrame >= 0;

    public void Tap(Vector2 at)
    {
        LetGo();
        _pointer.Tap(at);
        _tapped = true;
    }

    /// <summary>Presses at <paramref name="from"/>, glides to <paramref name="to"/>, rests there a frame and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        LetGo();
        _from = from;
        _to = to;
        _pointer.Press(from);
        _dragFrame = 1;
    }

    /// <summary>Holds the pointer down at the point, pressing first if it is up.</summary>
    public void Hold(Vector2 at)
    {
        if (_pointer.IsHeld) _pointer.MoveTo(at);
        else _pointer.Press(at);
    }

    public void LetGo()
    {
        _dragFrame = -1;
        if (_pointer.IsHeld) _pointer.Release();
    }

    /// <summary>Moves a running gesture on by one frame; called once per frame before anything new is started.</summary>
    public void Step()
    {
        _tapped = false;
        if (_dragFrame < 0) return;
        int frame = _dragFrame++;
        if (frame <= GlideFrames) _pointer.MoveTo(Vector2.Lerp(_from, _to, frame / (float)GlideFrames));
        else if (frame == GlideFrames + 2)
        {
            _pointer.Release();
            _dragFrame = -1;
        }
    }
}
