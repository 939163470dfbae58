/*
 * Checks text entry in an input field: editing at the caret, the length limit, the end of an edit
 * and the filtering of control characters. Each test opens a Form, which builds one field, focuses
 * it with a click and collects its change and end events in two lists.
 */
using Carville.Platform.Input;
using Carville.Platform.UI;

namespace Carville.Platform.Tests.UI;

public class InputFieldTests
{
    sealed class Form : IDisposable
    {
        public readonly UiFixture Fx = new();
        public readonly InputField Field;
        public readonly List<string> Changes = new();
        public readonly List<string> Ends = new();

        public Form(int limit)
        {
            var canvas = UiFactory.Canvas("C");
            Field = UiFactory.InputField(canvas, "Name", "Your name", limit, Ends.Add, Place.Center(0, 0, 300, 50));
            Field.onValueChanged.AddListener(Changes.Add);
            // Runs a frame before the click, because the click aims at the centre of the field's
            // screen rectangle.
            Fx.Frame();
            Fx.Click(Field);
        }

        public void Dispose() => Fx.Dispose();
    }

    [Fact]
    public void Typing_edits_at_the_caret_and_reports_every_change()
    {
        using var f = new Form(limit: 0);
        Assert.True(f.Field.isFocused);
        f.Fx.Type("Carl");
        f.Fx.Tap(Key.Backspace);
        // Moves the caret in "Car" to before the r, so the x gives "Caxr". Home and Delete then
        // remove the C. Moving the caret adds no entry to Changes.
        f.Fx.Tap(Key.Left);
        f.Fx.Type("x");
        f.Fx.Tap(Key.Home);
        f.Fx.Tap(Key.Delete);
        Assert.Equal("axr", f.Field.text);
        Assert.Equal(new[] { "C", "Ca", "Car", "Carl", "Car", "Caxr", "axr" }, f.Changes);
        Assert.Equal("axr", f.Field.textComponent!.text);
        Assert.False(f.Field.placeholder!.GameObject.ActiveSelf);
        Assert.Empty(f.Ends);
    }

    [Fact]
    public void The_length_limit_holds_for_typing_and_for_code()
    {
        using var f = new Form(limit: 5);
        // All ten letters arrive in one frame, and the first five are kept.
        f.Fx.Type("Maximilian");
        Assert.Equal("Maxim", f.Field.text);
        f.Field.text = "Bartholomew";
        Assert.Equal("Barth", f.Field.text);
    }

    [Fact]
    public void Enter_and_a_click_elsewhere_end_the_edit_once_each()
    {
        using var f = new Form(limit: 0);
        f.Fx.Type("Ann");
        f.Fx.Tap(Key.Enter);
        Assert.Equal(new[] { "Ann" }, f.Ends);
        Assert.False(f.Field.isFocused);
        f.Fx.Type("zz"); // not focused: ignored
        Assert.Equal("Ann", f.Field.text);

        f.Fx.Click(f.Field);
        // The text from the first edit is still there and the letter goes to its end, giving
        // "Anne".
        f.Fx.Type("e");
        // Well outside the field, which covers x 490..790 and y 335..385.
        f.Fx.Click(100, 100);
        Assert.Equal(new[] { "Ann", "Anne" }, f.Ends);
    }

    [Fact]
    public void Control_characters_are_not_typed()
    {
        using var f = new Form(limit: 0);
        // Tab, newline and U+0001 are dropped one by one; the letters around them still arrive.
        f.Fx.Type("a\tb\n\u0001");
        Assert.Equal("ab", f.Field.text);
    }
}
