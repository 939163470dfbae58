namespace Carville.Desktop.Render;

/// <summary>
/// Which of two scene targets a camera's scene is drawn into and which one its image effects read.
/// Reading the one behind is only allowed when it holds the same camera's scene of the frame just
/// before; otherwise, and whenever turns are off, the effects read what was drawn this frame.
/// </summary>
sealed class SceneTurns
{
    readonly long[] _drawnInFrame = { -1, -1 };
    readonly object?[] _drawnFor = new object?[2];
    readonly bool _readBehind;
    long _frame;

    public SceneTurns(bool readBehind) => _readBehind = readBehind;

    /// <summary>The target drawn into this frame.</summary>
    public int Current { get; private set; }

    /// <summary>Whether the second target is used at all: without turns the scene always goes into the first.</summary>
    public bool UsesBoth => _readBehind;

    /// <summary>
    /// The scene target the passes between the first and the last may draw over: with turns the one
    /// not drawn this frame, which the next frame draws into; without, the frame's own, read by then.
    /// </summary>
    public int Spare => _readBehind ? 1 - Current : Current;

    public void BeginFrame() => _frame++;

    /// <summary>Takes the target <paramref name="camera"/>'s scene goes into this frame and returns it.</summary>
    public int Draw(object camera)
    {
        // A second camera with effects in the same frame draws over the first one's target.
        if (_readBehind && _drawnInFrame[Current] != _frame) Current = 1 - Current;
        _drawnInFrame[Current] = _frame;
        _drawnFor[Current] = camera;
        return Current;
    }

    /// <summary>The target <paramref name="camera"/>'s first effect reads.</summary>
    public int Source(object camera)
    {
        int behind = 1 - Current;
        return _readBehind && _drawnInFrame[behind] == _frame - 1 && ReferenceEquals(_drawnFor[behind], camera) ? behind : Current;
    }

    /// <summary>New targets hold nothing yet.</summary>
    public void Forget()
    {
        _drawnInFrame[0] = _drawnInFrame[1] = -1;
        _drawnFor[0] = _drawnFor[1] = null;
    }
}
