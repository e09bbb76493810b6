using System.Numerics;

namespace Engine;

/// <summary>What a world needs from the machine it runs on. The real window and the headless host provide it.</summary>
public interface IHost
{
    IClock Clock { get; }

    IInput Input { get; }

    IRenderer Renderer { get; }

    IAudioDevice Audio { get; }

    IWindow Window { get; }

    /// <summary>
    /// Runs work the frame must not wait for (encoding and writing a picture): on a thread of its own in the real
    /// game, which ends only once such work is done; at once on the headless host, so stepped runs stay the same.
    /// </summary>
    void RunAside(Action work);
}

/// <summary>Reads what the player did since the last frame.</summary>
public interface IInput
{
    InputFrame Poll();
}

/// <summary>Keys the game reacts to. Escape is the back key.</summary>
public enum Key
{
    Escape,
    Backspace,
    Delete,
    Enter,
    Left,
    Right,
    Home,
    End,
    Up,
    Down,
    Z,
    Y,
    D,
    LeftBracket,
    RightBracket,
    R,
    Tab,
    Space,
    PageUp,
    PageDown,
    F11,
}

/// <summary>The modifier keys held down, either side.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
}

/// <summary>
/// One frame of input. Pointer positions are in pixels of the virtual screen with the origin at the lower left.
/// </summary>
public sealed record InputFrame
{
    public static readonly InputFrame None = new();

    public Vector2 Pointer { get; init; }

    public bool PointerHeld { get; init; }

    public bool PointerPressed { get; init; }

    public bool PointerReleased { get; init; }

    /// <summary>The secondary (right) button went down this frame, at <see cref="Pointer"/>.</summary>
    public bool SecondaryPressed { get; init; }

    /// <summary>Wheel turn this frame: positive scrolls towards the start (up or left), in notches.</summary>
    public Vector2 Wheel { get; init; }

    /// <summary>Characters typed this frame, any Unicode text.</summary>
    public string Typed { get; init; } = "";

    public IReadOnlySet<Key> KeysPressed { get; init; } = new HashSet<Key>();

    public IReadOnlySet<Key> KeysReleased { get; init; } = new HashSet<Key>();

    /// <summary>The modifier keys held down this frame.</summary>
    public KeyModifiers Modifiers { get; init; }

    /// <summary>True when the window gained the focus this frame, false when it lost it, null when neither.</summary>
    public bool? FocusChanged { get; init; }

    /// <summary>The window's close button was pressed.</summary>
    public bool CloseRequested { get; init; }

    /// <summary>Files dropped onto the window this frame, full paths in the order they came.</summary>
    public IReadOnlyList<string> DroppedFiles { get; init; } = [];

    /// <summary>
    /// Nothing happened since <paramref name="before"/>: no press, hold, move, wheel, typing, key, modifier
    /// change, focus change, close or dropped file.
    /// </summary>
    public bool IsQuietAfter(InputFrame before) =>
        !PointerPressed && !PointerReleased && !PointerHeld && !SecondaryPressed && DroppedFiles.Count == 0
        && Wheel == Vector2.Zero && Typed.Length == 0
        && KeysPressed.Count == 0 && KeysReleased.Count == 0 && FocusChanged is null && !CloseRequested
        && Pointer == before.Pointer && Modifiers == before.Modifiers;
}

/// <summary>The game's window, or none. Sizes are in window pixels.</summary>
public interface IWindow
{
    /// <summary>Shows the last frame painted (again only when it changed or the window needs it) and waits for the next one.</summary>
    void Present();

    /// <summary>False while the window is minimised or hidden: then nothing is painted.</summary>
    bool IsShown { get; }

    /// <summary>Where a rectangle of the virtual screen (origin lower left) appears in the window (origin top left).</summary>
    RectF VirtualToWindow(RectF screenRect);

    /// <summary>
    /// Where the window sits on the desktop and its size, outside fullscreen; while fullscreen, where it goes back to.
    /// </summary>
    DesktopRect Placement { get; }

    /// <summary>Moves and sizes the window (while fullscreen: where it goes back to).</summary>
    void Place(DesktopRect placement);

    /// <summary>The window covers its whole monitor, the virtual screen letter-boxed inside.</summary>
    bool Fullscreen { get; set; }

    /// <summary>The monitors' areas on the desktop, the primary first; none when the system says nothing.</summary>
    IReadOnlyList<DesktopRect> Monitors { get; }
}

/// <summary>A rectangle of the desktop in its pixels, origin top left, y down.</summary>
public readonly record struct DesktopRect(int X, int Y, int Width, int Height)
{
    public long Right => (long)X + Width;

    public long Bottom => (long)Y + Height;

    /// <summary>The pixels this and <paramref name="other"/> share.</summary>
    public long Overlap(DesktopRect other)
    {
        long w = Math.Min(Right, other.Right) - Math.Max(X, other.X), h = Math.Min(Bottom, other.Bottom) - Math.Max(Y, other.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }
}

/// <summary>Plays sound. A voice is one clip playing.</summary>
public interface IAudioDevice
{
    IVoice Play(AudioClip clip, float volume, bool loop);

    /// <summary>Called once per frame, drawn or not, so streams can be fed.</summary>
    void Update();

    /// <summary>Looping sounds (the music) hold where they are while paused and go on from there after.</summary>
    bool Paused { get; set; }
}

public interface IVoice
{
    float Volume { get; set; }

    bool IsPlaying { get; }

    void Stop();
}

/// <summary>
/// Draws into the virtual screen (720 x 1280). Positions here are renderer pixels: origin top left, y down.
/// </summary>
public interface IRenderer
{
    /// <summary>The virtual screen this renderer draws into.</summary>
    VirtualScreen Screen { get; }

    void BeginFrame(Color clear);

    /// <summary>
    /// Draws a sprite whose full canvas covers <paramref name="dest"/>, tinted; rotated by
    /// <paramref name="rotation"/> degrees clockwise about <paramref name="pivot"/> when not 0; mirrored left to
    /// right inside <paramref name="dest"/> when <paramref name="mirrored"/>.
    /// </summary>
    void DrawSprite(Sprite sprite, RectF dest, Color tint, float rotation, Vector2 pivot, bool mirrored);

    void FillRect(RectF rect, Color color);

    void DrawText(string text, Vector2 topLeft, float size, Color color);

    Vector2 MeasureText(string text, float size);

    /// <summary>Draws only inside <paramref name="rect"/> until the matching pop; clips nest.</summary>
    void PushClip(RectF rect);

    void PopClip();

    void EndFrame();

    /// <summary>Draw calls issued in the last finished frame.</summary>
    int DrawCalls { get; }

    /// <summary>The drawn virtual screen as RGBA rows from the top.</summary>
    byte[] ReadScreen();

    /// <summary>
    /// A renderer of its own size for a picture drawn apart from the screen (which it leaves as it is), with the
    /// same font and textures; dispose it once its pixels are read.
    /// </summary>
    IPictureRenderer OpenPicture(VirtualScreen size);
}

/// <summary>A picture being drawn apart from the screen; <see cref="IRenderer.ReadScreen"/> reads it.</summary>
public interface IPictureRenderer : IRenderer, IDisposable;
