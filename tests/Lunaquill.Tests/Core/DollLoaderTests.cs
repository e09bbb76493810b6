/*
 * Checks how selfManager dresses a doll made from the "Body" resource. The character number comes
 * from the doll's name, and the outfit from the store keys that start with "CurrentObj" and that
 * number. The constructor sets up the catalogue and the resource first; a test then saves its
 * record, makes the doll and steps the world, because dressing waits a hundredth of a second.
 */
using Engine;

namespace Lunaquill.Tests;

[Collection(ClassWideStateCollection.Name)]
public class DollLoaderTests
{
    private readonly GameHarness h = new();
    private readonly Sprite body = TestArt.Sprite("doll-body"), face = TestArt.Sprite("doll-face");

    public DollLoaderTests()
    {
        TestArt.Catalogue(h.World, entries: 4);
        BodyResource.Register(h.World, body, face);
    }

    /// <summary>
    /// The name has to be set before the script is added: currentObjInt is already right when this
    /// returns, with no step in between.
    /// </summary>
    private SceneObject NewDoll(int n)
    {
        var doll = h.World.Resources.Instantiate("Body");
        doll.Name = "Body" + n;
        doll.AddScript<selfManager>();
        return doll;
    }

    /// <summary>
    /// The position is the child's index, in the order of WardrobeCatalogue.Parts: 0 takes the wing
    /// tint, 1 and 2 are body and face, 15 is the hair.
    /// </summary>
    private static SpriteRenderer Part(SceneObject doll, int position) => doll.GetChild(position).GetScript<SpriteRenderer>()!;

    [Fact]
    public void The_resource_is_a_player_tagged_doll_of_sixteen_named_sprite_parts()
    {
        var doll = h.World.Resources.Instantiate("Body");
        Assert.Equal("Player", doll.Tag);
        Assert.Equal(WardrobeCatalogue.Parts.Select(p => p.Name), doll.Children.Select(c => c.Name));
        Assert.All(doll.Children, c => Assert.NotNull(c.GetScript<SpriteRenderer>()));
        Assert.Same(body, Part(doll, 1).Sprite);
        Assert.Same(face, Part(doll, 2).Sprite);
        Assert.Same(doll, h.World.FindWithTag("Player"));
    }

    [Fact]
    public void A_new_character_shows_item_zero_everywhere_once_a_hundredth_of_a_second_has_passed()
    {
        var doll = NewDoll(1);
        // Two steps of 0.005 s straddle the delay: after the first the doll is still undressed,
        // and the second reaches 0.01 s.
        h.Host.Step(h.World, 0.005);
        Assert.All(Enumerable.Range(3, 13), i => Assert.Null(Part(doll, i).Sprite));
        Assert.Equal(Color.White, Part(doll, 15).Color);

        h.Host.Step(h.World, 0.005);

        foreach (var part in WardrobeCatalogue.Parts.Where(p => !p.Category.IsSkinTone))
            Assert.Equal(part.Category.ListName + "0", Part(doll, part.Position).Sprite!.Name);
        Assert.Equal(StoredTint.Default, Part(doll, 0).Color);
        Assert.Equal(StoredTint.Default, Part(doll, 15).Color);
        // A skin tone colours the body and face and leaves their sprites as the resource set them.
        Assert.Equal([TestArt.SkinTone(0), TestArt.SkinTone(0)], new[] { Part(doll, 1).Color, Part(doll, 2).Color });
        Assert.Equal([body, face], new[] { Part(doll, 1).Sprite, Part(doll, 2).Sprite });
        Assert.Equal(Color.White, Part(doll, 8).Color);
    }

    [Fact]
    public void Body12_is_character_12_and_wears_its_saved_record()
    {
        // The saved indices run 1, 2, 3, 1 and so on, never 0, so a doll left in the default
        // outfit cannot pass. The skin tone expected below is 1, which ties this test to that
        // category's place in All.
        for (int i = 0; i < WardrobeCatalogue.All.Count; i++)
            h.Store.SetInt("CurrentObj12" + WardrobeCatalogue.All[i].Suffix, 1 + i % 3);
        // Decoys: a loader that read only the first digit of 12, or used the "Ch" prefix, would
        // look at these keys.
        h.Store.SetInt("CurrentObj1Hair", 3);
        h.Store.SetInt("Ch12Hair", 3);

        var doll = NewDoll(12);
        Assert.Equal(12, doll.GetScript<selfManager>()!.currentObjInt);
        h.Step();

        foreach (var part in WardrobeCatalogue.Parts.Where(p => !p.Category.IsSkinTone))
        {
            int index = h.Store.GetInt("CurrentObj12" + part.Category.Suffix);
            Assert.Equal(part.Category.ListName + index, Part(doll, part.Position).Sprite!.Name);
        }
        Assert.Equal(TestArt.SkinTone(1), Part(doll, 1).Color);
    }

    [Fact]
    public void Earrings_come_from_JwellarySprite_and_necklaces_from_necklessSprite()
    {
        h.Store.SetInt("CurrentObj5Ear", 2);
        h.Store.SetInt("CurrentObj5NeckLess", 1);
        var doll = NewDoll(5);
        h.Step();
        // The object names do not match the sprite lists: "ear" draws from JwellarySprite, while
        // "Jewelary" draws from necklessSprite.
        Assert.Equal("JwellarySprite2", h.World.Find("ear")!.GetScript<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal("necklessSprite1", h.World.Find("Jewelary")!.GetScript<SpriteRenderer>()!.Sprite!.Name);
        Assert.Same(doll, h.World.Find("ear")!.Parent);
    }

    /// <summary>
    /// The wing triple has a green of 0 and falls back to the default tint, while the hair triple
    /// is used although the wings' was not. Fractions are cut off, not rounded: 10.9 becomes 10.
    /// </summary>
    [Fact]
    public void Hair_and_wing_tints_are_each_judged_on_their_own_triple()
    {
        (string key, float value)[] saved =
        [
            ("WingColorR", 200f), ("WingColorG", 0f), ("WingColorB", 50f),
            ("HairColorR", 10.9f), ("HairColorG", 20.2f), ("HairColorB", 30.0f),
        ];
        foreach (var (key, value) in saved) h.Store.SetFloat("CurrentObj3" + key, value);
        var doll = NewDoll(3);
        h.Step();
        Assert.Equal(StoredTint.Default, Part(doll, 0).Color);
        Assert.Equal(Color.FromBytes(10, 20, 30), Part(doll, 15).Color);
    }

    [Fact]
    public void Loading_writes_nothing()
    {
        NewDoll(2);
        // Well past the loading delay, so the keys are checked after the loader has run.
        h.Step(0.1);
        var keys = WardrobeCatalogue.All.SelectMany(c => new[] { "Ch2" + c.Suffix, "CurrentObj2" + c.Suffix })
            .Concat(PrefKeys.ColourNames.Select(n => "CurrentObj2" + n));
        Assert.All(keys, k => Assert.False(h.Store.HasKey(k), k));
    }

    [Fact]
    public void The_loader_dresses_only_once()
    {
        var doll = NewDoll(4);
        h.Step();
        // Clearing the hair and saving another index sets a trap: a second dressing during the
        // next half second would put a sprite back.
        Part(doll, 15).Sprite = null;
        h.Store.SetInt("CurrentObj4Hair", 2);
        h.Step(0.5);
        Assert.Null(Part(doll, 15).Sprite);
        Assert.Equal(0, h.World.RunningSequences);
    }
}
