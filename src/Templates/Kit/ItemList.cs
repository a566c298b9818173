namespace Zor.Templates;

/// <summary>A scrolling list in a dark well: rows (or a grid of tiles) in a content that grows with them.</summary>
public sealed class ItemList : Component
{
    ScrollView? scroll;
    UIRect? content;

    public ScrollView? Scroll => scroll;

    /// <summary>Where the rows go.</summary>
    public Box Rows => new(content!.Node);

    internal void Set(ScrollView scroll, UIRect content)
    {
        this.scroll = scroll;
        this.content = content;
    }
}
