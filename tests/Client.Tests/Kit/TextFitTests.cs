/*
 * Lays out the showcase screen and its quit popup at several window sizes and in two languages,
 * and checks the texts shown on them. The window size is set before the canvas is built, and the
 * tabs are then visited in turn because a tab's texts can be measured only while it is selected.
 */
namespace Zor.Templates.KitTests;

public class TextFitTests
{
    [Theory]
    [InlineData(false, 720, 1280)]
    [InlineData(true, 720, 1280)]
    [InlineData(false, 1080, 1920)]
    [InlineData(true, 900, 1400)]
    public void Every_text_of_the_showcase_fits_its_box_at_a_readable_size(bool korean, int width, int height)
    {
        using var engine = new EngineScope();
        Screen.SetSize(width, height);
        var canvas = KitFixture.Canvas();
        var screen = KitFixture.Show(KitShowcase.Template(rows: 6), canvas, korean);
        KitFixture.Show(KitShowcase.QuitPopup(), canvas, korean);
        engine.Seconds(0.5);

        var window = new RectF(0, 0, width, height);
        for (var tab = 0; tab < screen.Tabs!.Toggles.Count; tab++)
        {
            screen.Tabs.Select(tab);
            engine.Frames(2);
            // Collected again for each tab, from the whole canvas, so the popup's labels are
            // checked as well as the screen's.
            var labels = canvas.Node.GetComponentsInChildren<Label>().Where(l => l.IsActiveAndEnabled && l.Text.Length > 0).ToList();
            Assert.True(labels.Count > 20, $"only {labels.Count} texts are shown");
            // A text that still starts with "Kit." is a key that was not resolved.
            Assert.DoesNotContain(labels, l => l.Text.StartsWith("Kit.", StringComparison.Ordinal));
            foreach (var label in labels)
            {
                var layout = label.CurrentLayout();
                var room = label.Rect.Size;
                var where = $"'{label.Text}' in {label.Node.Parent.OrNull()?.Name}/{label.Name}";
                // Allows half a unit of rounding: a text 100.4 wide passes in a box of 100, one of
                // 100.6 fails.
                Assert.True(layout.Size.X <= room.X + 0.5f && layout.Size.Y <= room.Y + 0.5f, $"{where} needs {layout.Size} in {room}");
                Assert.True(label.ShownSize >= TextRoles.Smallest, $"{where} is shown at {label.ShownSize}");
                var drawn = label.Rect.ScreenRect;
                Assert.True(window.Contains(drawn.Min) && window.Contains(drawn.Max), $"{where} is drawn off the window at {drawn}");
            }
        }
    }
}
