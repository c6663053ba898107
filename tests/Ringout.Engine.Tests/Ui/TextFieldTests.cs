/*
 * Drives a UiTextField with simulated taps and keystrokes and checks its text, its focus and the
 * events it raises. Build lays out the field and a separate button in a UiFixture and logs the
 * field's events as strings, so one list comparison proves both which events came and in what
 * order. The tests dispose the fixture, which deletes its temporary folder.
 */
using System.Numerics;
using Ringout.Engine.Ui;

namespace Ringout.Engine.Tests.Ui;

public class TextFieldTests
{
    /// <summary>
    /// In canvas units from the bottom left. The 600 x 120 field spans x 240 to 840 and y 1440 to
    /// 1560, well clear of the button at (540, 300).
    /// </summary>
    private static readonly Vector2 FieldAt = new(540, 1500);

    private static (UiFixture Ui, UiTextField Field, List<string> Log) Build()
    {
        // Filled by the callback, which runs while the fixture's constructor loads the scene, so
        // it is set before the handlers below attach.
        UiTextField field = null!;
        var ui = new UiFixture(f =>
        {
            var rect = f.Element("Name", new Vector2(600, 120), FieldAt);
            rect.Object.AddComponent<UiImage>();
            field = rect.Object.AddComponent<UiTextField>();
            field.TextDisplay = f.Element("Text", new Vector2(600, 120), new Vector2(300, 60), rect.Transform).Object.AddComponent<UiText>();
            field.Placeholder = f.Element("Hint", new Vector2(600, 120), new Vector2(300, 60), rect.Transform).Object.AddComponent<UiText>();
            f.Button("Elsewhere", new Vector2(200, 200), new Vector2(540, 300));
        });
        var log = new List<string>();
        field.OnValueChanged += t => log.Add("changed " + t);
        field.OnSubmit += t => log.Add("submit " + t);
        field.OnEndEdit += t => log.Add("end " + t);
        return (ui, field, log);
    }

    [Fact]
    public void Typing_goes_only_to_a_focused_field()
    {
        var (ui, field, log) = Build();
        using var _ = ui;
        field.Text = "Bob";
        ui.Type("x");
        Assert.Equal("Bob", field.Text);

        ui.Tap(FieldAt);
        Assert.True(field.IsFocused);
        // Backspaces apply before the typed text: "Bob" becomes "Bo", then "Boby". Both edits
        // raise one change event.
        ui.Type("by", backspaces: 1);

        Assert.Equal("Boby", field.Text);
        Assert.Equal("Boby", field.TextDisplay!.Text);
        Assert.Equal(["changed Boby"], log);
    }

    [Fact]
    public void Enter_submits_then_ends_editing()
    {
        var (ui, field, log) = Build();
        using var _ = ui;
        ui.Tap(FieldAt);
        ui.Type("A");
        ui.Type("", submit: true);

        Assert.False(field.IsFocused);
        Assert.Equal(["changed A", "submit A", "end A"], log);
    }

    [Fact]
    public void A_press_elsewhere_ends_editing_without_submitting()
    {
        var (ui, field, log) = Build();
        using var _ = ui;
        ui.Tap(FieldAt);
        ui.Tap(new Vector2(540, 300));

        Assert.False(field.IsFocused);
        Assert.Equal(["end "], log);
    }

    [Fact]
    public void Erasing_everything_leaves_an_empty_text_and_shows_the_placeholder()
    {
        var (ui, field, log) = Build();
        using var _ = ui;
        field.Text = "Al";
        Assert.False(field.Placeholder!.Object.ActiveSelf);

        ui.Tap(FieldAt);
        // Five backspaces on two characters stop at empty text and still raise a single change
        // event.
        ui.Type("", backspaces: 5);

        Assert.Equal("", field.Text);
        Assert.True(field.Placeholder.Object.ActiveSelf);
        Assert.Equal(["changed "], log);
    }

    [Fact]
    public void Setting_the_text_from_code_raises_nothing()
    {
        var (ui, field, log) = Build();
        using var _ = ui;
        field.Text = "Zed";
        Assert.Empty(log);
    }
}
