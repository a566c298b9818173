/*
 * Checks text editing through focus, typed text and key presses. Field builds a text field whose
 * content is mirrored in a child label, and UiDriver supplies the input. Listeners collect the
 * changes, ended edits and submissions, so the tests check the reports as well as the final text.
 */
namespace Diorama.Tests.UI;

public class TextFieldTests
{
    static TextField Field(Node parent)
    {
        var field = UiFixture.Panel(parent, "Name", new Vector2(400, 80)).Node.AddComponent<TextField>();
        var label = UiFixture.Rect(field.Node, "Text", new Vector2(380, 60)).Node.AddComponent<Label>();
        // Keeps the label out of hit testing, so a press on the text lands on the field behind it.
        label.PointerTarget = false;
        field.TextLabel = label;
        return field;
    }

    [Fact]
    public void Typing_goes_to_the_focused_field_and_backspace_removes_whole_characters()
    {
        using var engine = new EngineScope();
        var ui = new UiDriver(engine);
        var canvas = UiFixture.Canvas();
        var field = Field(canvas.Node);
        var other = UiFixture.Button(canvas.Node, "Elsewhere", new Vector2(100, 100), new Vector2(0, -400));
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        ui.Type("ignored");
        Assert.Equal("", field.Text);

        ui.TypeInto(field, "Zor 용사");
        Assert.True(field.IsFocused);
        // This emoji is two UTF-16 units, so a backspace that removed one char would leave half a
        // character behind.
        ui.Type("😀");
        Assert.Equal("Zor 용사😀", field.Text);
        Assert.Equal(field.Text, field.TextLabel!.Text);
        ui.Press(Key.Backspace);
        Assert.Equal("Zor 용사", field.Text);
        ui.Press(Key.Backspace);
        Assert.Equal("Zor 용", field.Text);
        ui.Press(Key.Home);
        ui.Press(Key.Delete);
        ui.Press(Key.End);
        // The newline is dropped and the rest kept, giving a single change with just the
        // exclamation mark. Home and End add no entry to the list.
        ui.Type("\n!");
        Assert.Equal("or 용!", field.Text);
        Assert.Equal(["Zor 용사", "Zor 용사😀", "Zor 용사", "Zor 용", "or 용", "or 용!"], changes);

        ui.Tap(other);
        Assert.False(field.IsFocused);
        Assert.Equal(["or 용!"], ended);
    }

    [Fact]
    public void The_length_limit_holds_for_typing_and_pasting_and_enter_submits()
    {
        using var engine = new EngineScope();
        var ui = new UiDriver(engine);
        var canvas = UiFixture.Canvas();
        var field = Field(canvas.Node);
        field.MaxLength = 6;
        var submitted = new List<string>();
        field.OnSubmit.AddListener(submitted.Add);
        TextField.Paste = () => "한국어텍스트";
        try
        {
            ui.TypeInto(field, "ab");
            // Two characters are in and the limit is 6, so four of the six pasted ones fit and the
            // rest are cut.
            ui.Press(Key.LeftControl, Key.V);
            Assert.Equal("ab한국어텍", field.Text);
            ui.Type("x");
            Assert.Equal("ab한국어텍", field.Text);
            ui.Press(Key.Enter);
            Assert.Equal(["ab한국어텍"], submitted);
            Assert.False(field.IsFocused);
        }
        finally
        {
            // Paste is static and would outlast this test, so it is cleared even when an assertion
            // fails.
            TextField.Paste = null;
        }
    }
}
