using System.Text;

namespace Engine;

/// <summary>The keyboard's share of one frame.</summary>
public sealed record KeyFrame(string Typed, IReadOnlySet<Key> Pressed, IReadOnlySet<Key> Released, KeyModifiers Modifiers);

/// <summary>
/// Every key press, key release and typed character in the order they came, handed to the game one frame at a
/// time so that nothing is lost and nothing is read out of order. A frame takes a run of typed characters and
/// then at most one key press, with the releases among them: a text field puts the typed text in before it
/// acts on the key, and the studio acts on one key a frame, so more than that would be read in the wrong order
/// or not at all. The rest waits for the next frame. A key's frame carries the modifiers held when it was
/// pressed, so a quick Ctrl+Z stays Ctrl+Z however late the frame. A held key's repeat is dropped while the
/// key's last press is still waiting, so a slow frame never lets a held key run on after it is let go.
/// </summary>
public sealed class KeyQueue
{
    private static readonly IReadOnlySet<Key> NoKeys = new HashSet<Key>();

    private readonly Queue<Event> events = new();

    public void Type(string text)
    {
        if (text.Length > 0) events.Enqueue(new Event(EventKind.Typed, default, KeyModifiers.None, text));
    }

    public void Press(Key key, KeyModifiers modifiers) => events.Enqueue(new Event(EventKind.Pressed, key, modifiers, ""));

    /// <summary>The key held down long enough to repeat; dropped while its last press has not been handed on.</summary>
    public void Repeat(Key key, KeyModifiers modifiers)
    {
        if (!events.Any(e => e.Kind == EventKind.Pressed && e.Key == key)) Press(key, modifiers);
    }

    public void Release(Key key) => events.Enqueue(new Event(EventKind.Released, key, KeyModifiers.None, ""));

    /// <summary>The next frame's keys; <paramref name="held"/> are the modifiers held now, for a frame without a key press.</summary>
    public KeyFrame Next(KeyModifiers held)
    {
        StringBuilder? typed = null;
        HashSet<Key>? released = null;
        Key? pressed = null;
        var modifiers = held;
        while (events.TryPeek(out var e))
        {
            if (e.Kind == EventKind.Typed)
            {
                // Text typed after the key would be put in before it.
                if (pressed is not null) break;
                (typed ??= new StringBuilder()).Append(e.Text);
            }
            else if (e.Kind == EventKind.Pressed)
            {
                // A second key, or a key let go and pressed again, is the next frame's.
                if (pressed is not null || released?.Contains(e.Key) == true) break;
                pressed = e.Key;
                modifiers = e.Modifiers;
            }
            else (released ??= []).Add(e.Key);
            events.Dequeue();
        }
        return new KeyFrame(typed?.ToString() ?? "", pressed is { } key ? new HashSet<Key> { key } : NoKeys,
            released ?? NoKeys, modifiers);
    }

    private enum EventKind
    {
        Typed,
        Pressed,
        Released,
    }

    private readonly record struct Event(EventKind Kind, Key Key, KeyModifiers Modifiers, string Text);
}
