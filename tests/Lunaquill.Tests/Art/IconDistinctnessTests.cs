using Xunit.Abstractions;

namespace Lunaquill.Tests.Art;

public class IconDistinctnessTests(ITestOutputHelper output)
{
    // Below this mean ΔE two icons pass for the same item at a glance: a gold star earring on a silver hook and
    // the same star on a gold one measure 15.
    private const double AtAGlance = 15.0;

    public static TheoryData<string> Lists => [.. Enum.GetNames<WardrobeList>()];

    [Theory]
    [MemberData(nameof(Lists))]
    public void No_two_icons_of_a_list_look_alike_at_a_glance(string name)
    {
        var list = Enum.Parse<WardrobeList>(name);
        var icons = WardrobeArt.Icons(list);
        var parts = WardrobeArt.Parts(list);
        var info = WardrobeSet.Lists[list];
        Engine.Sprite.RenderAll(icons);
        var looks = icons.Select((icon, k) => icon is null ? null
            : IconLook.Of(icon, info.IconOnFace ? WardrobeSet.BareFace(parts[k]!, info) : null)).ToList();
        var pairs = new List<(int A, int B, double D)>();
        for (int a = 1; a < looks.Count; a++)
            for (int b = a + 1; b < looks.Count; b++)
                pairs.Add((a, b, IconLook.Distance(looks[a]!, looks[b]!)));
        var closest = pairs.OrderBy(p => p.D).ToList();
        output.WriteLine($"{name}: closest {string.Join(", ", closest.Take(40).Select(p => $"{p.A}/{p.B} {p.D:F2}"))}");
        var alike = closest.TakeWhile(p => p.D < AtAGlance).Select(p => $"{p.A}/{p.B} ({p.D:F2})").ToList();
        Assert.True(alike.Count == 0, $"{name} icons alike: {string.Join(", ", alike)}");
    }
}
