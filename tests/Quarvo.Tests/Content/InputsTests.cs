/*
 * Checks the Inputs content object on a headless host: which kinds and ids it knows, which
 * instance serves when two are created, and how its lookups resolve an id. Each test creates its
 * own host and Inputs.
 */
using Quarvo.Content;
using Quarvo.Platform;

namespace Quarvo.Tests.Content;

public class InputsTests
{
    /// <summary>
    /// The cases sit on both sides of the limits: ids start at 1, and avatar 10 exists while 11
    /// does not.
    /// </summary>
    [Theory]
    [InlineData("avatar", 1, true)]
    [InlineData("avatar", 10, true)]
    [InlineData("avatar", 11, false)]
    [InlineData("skin", 6, true)]
    [InlineData("skin", 0, false)]
    [InlineData("scenario", 2, true)]
    [InlineData("scenario", 3, false)]
    [InlineData("colorSet", 4, true)]
    [InlineData("colorSet", -1, false)]
    public void Has_answers_by_kind_and_id(string kind, int id, bool expected)
    {
        using var host = new HeadlessHost();
        var inputs = host.Create<Inputs>();

        Assert.Equal(expected, inputs.Has(kind, id));
    }

    [Fact]
    public void An_unknown_kind_is_refused()
    {
        using var host = new HeadlessHost();
        var inputs = host.Create<Inputs>();

        Assert.Throws<ArgumentOutOfRangeException>(() => inputs.Has("pawn", 1));
    }

    [Fact]
    public void The_first_instance_serves_the_content_and_a_later_one_discards_itself()
    {
        using var host = new HeadlessHost();
        var first = host.Create<Inputs>();
        var second = host.Create<Inputs>();

        Assert.Same(first, Inputs.instance);
        Assert.True(second.IsDestroyed);
        // Compares the whole sequence, so the tiles must be listed in id order from 1 to 40 with
        // no gap or repeat.
        Assert.Equal(Enumerable.Range(1, 40), first.tiles.Select(t => t.id));
        Assert.Equal(Scenes.Kept, first.Scene);
    }

    [Fact]
    public void Lookups_take_the_first_entry_with_the_id()
    {
        using var host = new HeadlessHost();
        var inputs = host.Create<Inputs>();
        var original = inputs.Skin(2);
        // This second skin with id 2 goes to the end of the list, so a lookup that took the last
        // match would return it.
        inputs.skins.Add(new SkinInput { id = 2, model = PawnShape.Rocket });

        Assert.Same(original, inputs.Skin(2));
        Assert.Equal(27, inputs.Tile(27)!.id);
        Assert.Null(inputs.Tile(41));
        Assert.Null(inputs.Avatar(99));
        Assert.Equal("Belle Rive", inputs.Scenario(2)!.name);
    }
}
