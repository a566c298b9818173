/*
 * Lays out and draws Label components on a canvas, then checks the layout, the size chosen and the
 * quads in Drawing.Frame.Overlay. The Label helper makes a sized rect and puts the component on
 * it, and a frame is run before quads are read. The tests cover the fonts, shrinking and wrapping,
 * markup, and reuse of rasterised glyphs. Sizes depend on the screen, which some tests set before
 * they lay out text.
 */
using Diorama.Tests.UI;

namespace Diorama.Tests.Text;

public class LabelTests
{
    static Label Label(Node parent, string text, Vector2 size)
    {
        var label = UiFixture.Rect(parent, "Label", size).Node.AddComponent<Label>();
        label.Text = text;
        return label;
    }

    [Fact]
    public void The_game_font_is_found_and_covers_korean()
    {
        Assert.Equal(Font.DefaultFamily, Font.Default.Name);
        // Glyph 0 is what a font gives for a character it lacks, so any other number means the
        // character was found.
        Assert.NotEqual(0, Font.Default.Resolve('한', false).Glyph);
        Assert.NotEqual(0, Font.Default.Resolve('A', true).Glyph);
    }

    [Theory]
    [InlineData("Defeat the boss of every chapter to open the next one and earn rare equipment")]
    [InlineData("모든 챕터의 보스를 물리치면 다음 챕터가 열리고 희귀한 장비를 얻을 수 있습니다")]
    public void Wrapped_text_shrinks_until_it_fits_its_rect(string text)
    {
        using var engine = new EngineScope();
        Screen.SetSize(1440, 2560);
        var canvas = UiFixture.Canvas();
        var label = Label(canvas.Node, text, new Vector2(300, 120));
        label.ShrinkToFit = true;
        label.MinSize = 10;
        label.MaxSize = 60;
        engine.Frames(1);

        var layout = label.CurrentLayout();
        // The bounds lie just inside 10 and 60, so a label that simply took its smallest or
        // largest size would fail.
        Assert.InRange(label.ShownSize, 11, 59);
        Assert.True(layout.Lines.Count >= 2);
        Assert.True(layout.Size.X <= 300 && layout.Size.Y <= 120, $"{layout.Size} doesn't fit");
        // One size larger would not have fitted.
        label.ShrinkToFit = false;
        // Shrinking has to be off, or the label would pick its own size again and ignore this one.
        label.FontSize = label.ShownSize + 1;
        var larger = label.CurrentLayout();
        Assert.True(larger.Size.Y > 120 || larger.Size.X > 300);

        var bounds = label.Rect.ScreenRect;
        Assert.NotEmpty(Drawing.Frame.Overlay);
        foreach (var quad in Drawing.Frame.Overlay)
        {
            // A and C are opposite corners, so checking both bounds the whole quad. The 4 units of
            // slack leave room for glyph edges that reach a little past the layout.
            Assert.InRange(quad.A.Position.X, bounds.X - 4, bounds.XMax + 4);
            Assert.InRange(quad.C.Position.X, bounds.X - 4, bounds.XMax + 4);
            Assert.InRange(quad.C.Position.Y, bounds.Y - 4, bounds.YMax + 4);
            Assert.InRange(quad.A.Position.Y, bounds.Y - 4, bounds.YMax + 4);
        }
    }

    /// <summary>
    /// A one-line label too long for its box at the smallest size first breaks into lines, then shrinks under the
    /// smallest size: its glyphs never leave the box.
    /// </summary>
    [Theory]
    [InlineData("Level up equipment 2 times", 220, 80, false)]
    [InlineData("장비를 2회 레벨 업하세요", 160, 80, false)]
    [InlineData("Level up equipment 2 times and then some more", 160, 48, true)]
    public void A_single_line_that_cant_fit_breaks_then_shrinks_inside_its_box(string text, float width, float height, bool underMinimum)
    {
        using var engine = new EngineScope();
        Screen.SetSize(1440, 2560);
        var canvas = UiFixture.Canvas();
        var label = Label(canvas.Node, text, new Vector2(width, height));
        // Wrapping is off, so the second line asked for below can come only from the fallback for
        // text that doesn't fit.
        label.Wrap = false;
        label.ShrinkToFit = true;
        label.MinSize = 24;
        label.MaxSize = 28;
        engine.Frames(1);

        var layout = label.CurrentLayout();
        Assert.True(layout.Size.X <= width + 0.01f && layout.Size.Y <= height + 0.01f, $"{layout.Size} doesn't fit {width}x{height}");
        // The third case has the longest text in the lowest box, and there even 24 is too large.
        // The other two must stay at 24 or above.
        Assert.Equal(underMinimum, label.ShownSize < 24);
        if (!underMinimum)
            Assert.True(layout.Lines.Count >= 2);
    }

    [Fact]
    public void Size_and_colour_markup_reach_the_glyphs_and_unknown_tags_stay_text()
    {
        using var engine = new EngineScope();
        var canvas = UiFixture.Canvas();
        var label = Label(canvas.Node, "<size=52>8</size>8<color=#FF0000>8</color><b>8</b>", new Vector2(400, 100));
        label.FontSize = 26;
        label.Color = Color.White;
        engine.Frames(1);

        var quads = Drawing.Frame.Overlay;
        // Four eights give four quads: the tags, the bold one included, draw nothing themselves.
        Assert.Equal(4, quads.Count);
        float Height(Quad q) => q.A.Position.Y - q.D.Position.Y;
        // Size 52 against 26 should double the height. The ratio also cancels the sign, whichever
        // way Y runs.
        Assert.InRange(Height(quads[0]) / Height(quads[1]), 1.8f, 2.2f);
        Assert.Equal(Color.White, quads[1].A.Color);
        Assert.Equal(Color.Hex("#FF0000"), quads[2].A.Color);
        // The last eight is white again, so closing the colour tag restores the label's own
        // colour.
        Assert.Equal(Color.White, quads[3].A.Color);
        // The two eights stand on one baseline.
        Assert.Equal(quads[0].A.Position.Y, quads[1].A.Position.Y, 0);

        label.Text = "<blink>!";
        // The layout follows the new text at once, with no frame in between.
        Assert.Equal("<blink>!", label.CurrentLayout().PlainText);
        Assert.Equal("abc", RichText.Strip("<color=magenta>a</color><size=3>b</size>c"));
    }

    [Fact]
    public void Glyphs_are_rasterised_once_and_again_only_when_the_window_changes_size()
    {
        using var engine = new EngineScope();
        var canvas = UiFixture.Canvas();
        var label = Label(canvas.Node, "Gold 1,234 골드", new Vector2(600, 100));
        label.Outline = true;
        label.OutlineColor = Color.Black;
        engine.Frames(1);
        var rasterised = GlyphAtlas.RasterisedCount;
        var generation = GlyphAtlas.Generation;
        // This list is filled anew by later frames, so after the resize the same variable shows
        // the new quads. The old height is therefore read before then.
        var quads = Drawing.Frame.Overlay;
        // Outlines are drawn first, under the glyphs.
        Assert.Equal(Color.Black, quads[0].A.Color);
        Assert.Equal(Color.White, quads[^1].A.Color);
        // Equal halves mean one outline quad for each glyph quad.
        Assert.Equal(quads.Count / 2, quads.Count(q => q.A.Color == Color.Black));
        var height = quads[^1].A.Position.Y - quads[^1].D.Position.Y;

        engine.Frames(10);
        // Ten more frames of the same text must find their glyphs in the atlas and add nothing.
        Assert.Equal(rasterised, GlyphAtlas.RasterisedCount);

        Screen.SetSize(1440, 2560);
        engine.Frames(1);
        Assert.NotEqual(generation, GlyphAtlas.Generation);
        Assert.True(GlyphAtlas.RasterisedCount > 0);
        var larger = quads[^1].A.Position.Y - quads[^1].D.Position.Y;
        Assert.InRange(larger / height, 1.8f, 2.2f);
    }
}
