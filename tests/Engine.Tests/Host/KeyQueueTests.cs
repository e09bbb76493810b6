using Engine;

namespace Engine.Tests.Host;

public class KeyQueueTests
{
    /// <summary>
    /// Events as "+Z" (pressed), "^Z" (pressed with Control held), "*Z" (repeated), "-Z" (let go) and any other
    /// word as typed text; "/" reads a frame there. The rest are read until an empty frame, each shown as its
    /// text, "+Key" for the key pressed and "-Key" for those let go, with "ctrl:" in front when Control is held.
    /// </summary>
    [Theory]
    [InlineData("Wow +Backspace -Backspace +Backspace -Backspace +Backspace -Backspace +Enter -Enter",
        "Wow +Backspace -Backspace | +Backspace -Backspace | +Backspace -Backspace | +Enter -Enter | ")]
    [InlineData("a +Left b", "a +Left | b | ")]
    [InlineData("+Left -Left ab", "+Left -Left | ab | ")]
    [InlineData("-Left ab +Home", "ab +Home -Left | ")]
    [InlineData("+Left +Right", "+Left | +Right | ")]
    [InlineData("+Z -Z +Z -Z", "+Z -Z | +Z -Z | ")]
    [InlineData("+Escape / -Escape +Escape -Escape", "+Escape | -Escape | +Escape -Escape | ")]
    [InlineData("^Z -Z +D", "ctrl:+Z -Z | +D | ")]
    [InlineData("+D ^Z", "+D | ctrl:+Z | ")]
    [InlineData("é 😀 ab", "é😀ab | ")]
    [InlineData("+Backspace *Backspace *Backspace -Backspace", "+Backspace -Backspace | ")]
    [InlineData("+Right / *Right *Right / *Right -Right", "+Right | +Right | +Right -Right | ")]
    [InlineData("+Up *Down", "+Up | +Down | ")]
    public void Keys_and_typed_text_reach_the_game_in_order(string events, string frames)
    {
        var queue = new KeyQueue();
        var seen = new List<string>();
        foreach (string e in events.Split(' '))
        {
            if (e == "/") seen.Add(Show(queue.Next(KeyModifiers.None)));
            else if (e[0] == '+') queue.Press(Enum.Parse<Key>(e[1..]), KeyModifiers.None);
            else if (e[0] == '^') queue.Press(Enum.Parse<Key>(e[1..]), KeyModifiers.Control);
            else if (e[0] == '*') queue.Repeat(Enum.Parse<Key>(e[1..]), KeyModifiers.None);
            else if (e[0] == '-') queue.Release(Enum.Parse<Key>(e[1..]));
            else queue.Type(e);
        }
        string frame;
        do seen.Add(frame = Show(queue.Next(KeyModifiers.None)));
        while (frame.Length > 0);

        Assert.Equal(frames, string.Join(" | ", seen));
    }

    [Fact]
    public void A_frame_without_a_key_press_has_the_modifiers_held_now()
    {
        var queue = new KeyQueue();
        queue.Press(Key.Z, KeyModifiers.Control);
        queue.Type("z");

        Assert.Equal(KeyModifiers.Control, queue.Next(KeyModifiers.Shift).Modifiers);
        Assert.Equal(KeyModifiers.Shift, queue.Next(KeyModifiers.Shift).Modifiers);
    }

    private static string Show(KeyFrame f)
    {
        var parts = new List<string>();
        if (f.Typed.Length > 0) parts.Add(f.Typed);
        parts.AddRange(f.Pressed.Select(k => $"+{k}"));
        parts.AddRange(f.Released.Order().Select(k => $"-{k}"));
        return (f.Modifiers.HasFlag(KeyModifiers.Control) ? "ctrl:" : "") + string.Join(' ', parts);
    }
}
