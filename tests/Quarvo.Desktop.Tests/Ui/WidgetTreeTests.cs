/*
 * Checks that a widget has at most one parent: Add refuses one that is already placed, and Remove
 * frees it for another.
 */
using Quarvo.Desktop.Ui;

namespace Quarvo.Desktop.Tests.Ui;

public class WidgetTreeTests
{
    [Fact]
    public void AddingAWidgetThatAlreadyHasAPlaceIsRefused()
    {
        var root = new UiRoot();
        var a = root.Add(new Panel());
        var b = a.Add(new Widget());
        var other = new Widget();

        // The refusals cover a second parent, the root, the same parent again, a cycle through an
        // ancestor and a widget added to itself.
        Assert.Throws<InvalidOperationException>(() => other.Add(b));
        Assert.Throws<InvalidOperationException>(() => root.Add(b));
        Assert.Throws<InvalidOperationException>(() => root.Add(a));
        Assert.Throws<InvalidOperationException>(() => b.Add(a));
        Assert.Throws<InvalidOperationException>(() => b.Add(b));
    }

    [Fact]
    public void RemovedChildCanBePlacedElsewhere()
    {
        var first = new Widget();
        var second = new Widget();
        var child = first.Add(new Label("x"));

        Assert.True(first.Remove(child));
        // A second removal returns false rather than throwing.
        Assert.False(first.Remove(child));
        Assert.Null(child.Parent);
        Assert.Same(child, second.Add(child));
        Assert.Same(second, child.Parent);
        Assert.Empty(first.Children);
    }
}
