/*
 * Exercises the UI kit through a UiTestHost: controls are built on its canvas, the pointer is
 * moved or clicked, and the resulting state is read. Motions advance only with steps of a sixtieth
 * of a second, so a test steps long enough for a fade or slide to end before it compares. The icon
 * and capitals tests need no host, since they look at pixels and strings directly. Receiver, at
 * the end, records what a window transition reports.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.UserInterface;

/// <summary>The kit's art, states and motions.</summary>
public class KitTests
{
    /// <summary>
    /// An opaque pixel value that must not turn up in an icon or a spinner ring.
    /// </summary>
    private const uint Placeholder = 0xFFFF00FFu;

    /// <summary>
    /// Reads the enum itself, so an icon added later is tested without a change here.
    /// </summary>
    public static TheoryData<Icon> AllIcons()
    {
        var d = new TheoryData<Icon>();
        foreach (var i in Enum.GetValues<Icon>())
        {
            d.Add(i);
        }

        return d;
    }

    [Theory]
    [MemberData(nameof(AllIcons))]
    public void EveryIconIsDrawn(Icon icon)
    {
        var px = Icons.Sprite(icon).Texture.Pixels!;
        Assert.DoesNotContain(Placeholder, px);
        // The top byte is alpha, and above 200 of 255 counts as ink. For a 64 by 64 image, 4096
        // pixels, the ink has to lie between 136 and 3072.
        int ink = px.Count(p => p >> 24 > 200);
        // Some ink, but not a filled square.
        Assert.InRange(ink, px.Length / 30, px.Length * 3 / 4);
    }

    [Fact]
    public void SpinnerRingsAreDrawn()
    {
        using var ui = new UiTestHost();
        var spin = LoadingSpinner.Build(ui.Canvas, Theme.Season);
        // The rings must exist: a null one ends the test with an exception.
        foreach (var ring in new[] { spin.circleInner!, spin.circleMid!, spin.circleOuter! })
        {
            var px = ring.GameObject.GetComponent<Image>()!.Sprite!.Texture.Pixels!;
            Assert.DoesNotContain(Placeholder, px);
            Assert.Contains(px, p => p >> 24 > 200);
        }
    }

    /// <summary>
    /// The color, b and size tags are copied as they stand, while the i tag is treated as text and
    /// raised with the rest. Loose angle brackets do no harm, and ß stays one letter instead of
    /// becoming SS.
    /// </summary>
    [Theory]
    [InlineData("play", "PLAY")]
    [InlineData("<color=#00e6eb>hraj</color> teraz", "<color=#00e6eb>HRAJ</color> TERAZ")]
    [InlineData("<b>tor</b> <size=20>ja</size>", "<b>TOR</b> <size=20>JA</size>")]
    [InlineData("a <i>tag</i> the text shows", "A <I>TAG</I> THE TEXT SHOWS")]
    [InlineData("3 < 4 > 2", "3 < 4 > 2")]
    [InlineData("Straße, ľavák", "STRAßE, ĽAVÁK")]
    public void CapitalsLeaveTagsAlone(string text, string shown) => Assert.Equal(shown, TextStyle.Capitals(text));

    [Fact]
    public void ButtonShowsHoverAndPress()
    {
        using var ui = new UiTestHost();
        int clicks = 0;
        var b = Buttons.Primary(ui.Canvas, "play", Theme.QuickMatch, InputButtons.Tap, () => clicks++);
        b.Root.SizeDelta = new Vector2(400, Theme.ButtonHeight);
        ui.Step(2);
        var highlight = b.Feedback.Highlight!;

        ui.MoveTo(b.Root, false);
        // Twenty frames are a third of a second, enough for the fade to reach its target to three
        // decimals.
        ui.Step(20);
        Assert.Equal(StateFeedback.HoverHighlight, highlight.Alpha, 3);
        ui.MoveTo(b.Root, true);
        ui.Step(20);
        Assert.Equal(StateFeedback.PressedHighlight, highlight.Alpha, 3);
        Assert.Equal(Theme.PressedScale, b.Root.LocalScale.X, 3);
        // Letting go over the same control completes the click. The press alone has only changed
        // the look.
        ui.MoveTo(b.Root, false);
        Assert.Equal(1, clicks);

        ui.Leave();
        ui.Step(20);
        Assert.Equal(0f, highlight.Alpha, 3);
        Assert.Equal(1f, b.Root.LocalScale.X, 3);

        // A disabled button dims through its CanvasGroup and ignores the click below, so the count
        // stays at 1.
        b.Button.Interactable = false;
        ui.Step(20);
        Assert.Equal(StateFeedback.DisabledAlpha, b.Root.GameObject.GetComponent<CanvasGroup>()!.Alpha, 3);
        ui.Click(b.Root);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void KeyHintNamesTheKey()
    {
        using var ui = new UiTestHost();
        var shoot = Buttons.IconButton(ui.Canvas, Icon.Ball, Theme.QuickMatch, Theme.OnAccent, InputButtons.Shoot);
        var back = Buttons.Secondary(ui.Canvas, "back", InputButtons.Back);
        var plain = Buttons.Secondary(ui.Canvas, "more");
        Assert.Equal("K", shoot.Key!.Value);
        Assert.Equal("ESC", back.Key!.Value);
        // A button made without an input button has no key hint at all, not an empty one.
        Assert.Null(plain.Key);
    }

    [Fact]
    public void WindowMotionPlaysInUnscaledTimeAndReportsItsEnd()
    {
        using var ui = new UiTestHost();
        var parts = Windows.Create(ui.Canvas, new WindowSetup { Title = "t", Size = new Vector2(800, 500), Modal = true });
        var receiver = parts.Root.GameObject.AddComponent<Receiver>();
        // The resting place is noted before any motion, because the reopened window has to come
        // back to exactly this point.
        var rest = parts.Frame.AnchoredPosition;
        ui.Step();
        // Game time stands still from here on, so a motion that used scaled time would never
        // finish.
        Time.TimeScale = 0f;

        parts.Transition.SetClosed(true);
        Assert.True(parts.Transition.IsAnimating);
        Assert.False(parts.Group.Interactable);
        // Closing a window that is already closing must change nothing. A restart or a second
        // report would show in Reports, which has to hold a single true.
        parts.Transition.SetClosed(true);
        ui.Step(3);
        Assert.NotEqual(rest, parts.Frame.AnchoredPosition);
        // The duration is in seconds, so times 60 gives frames, and two more cover rounding: 0.25
        // s would make 15 + 2 = 17.
        ui.Step((int)(Theme.WindowClose * 60) + 2);
        Assert.False(parts.Transition.IsAnimating);
        Assert.Equal(0f, parts.Transition.Openness);
        Assert.False(parts.Group.BlocksRaycasts);
        Assert.Equal(new[] { true }, receiver.Reports);

        // It keeps playing while the window is hidden.
        parts.Canvas.Enabled = false;
        // The canvas is off, yet the motion has to run and report, or code waiting for the report
        // would hang.
        parts.Transition.SetClosed(false);
        ui.Step((int)(Theme.WindowOpen * 60) + 2);
        Assert.Equal(new[] { true, false }, receiver.Reports);
        Assert.Equal(1f, parts.Transition.Openness);
        Assert.Equal(rest, parts.Frame.AnchoredPosition);
        Assert.True(parts.Group.Interactable && parts.Group.BlocksRaycasts);
    }

    [Fact]
    public void WindowStartingClosedLetsClicksThrough()
    {
        using var ui = new UiTestHost();
        int clicks = 0;
        var under = Buttons.Primary(ui.Canvas, "under", Theme.Season, onClick: () => clicks++);
        // Modal but closed from the start: it must not catch the click meant for the button under
        // it.
        var parts = Windows.Create(ui.Canvas, new WindowSetup { Size = Vector2.Zero, Modal = true, StartClosed = true });
        ui.Step();
        Assert.True(parts.Transition.Closed);
        ui.Click(under.Root);
        Assert.Equal(1, clicks);

        // Snap opens the window without a motion. The modal window now takes the click, so the
        // count stays at 1.
        parts.Transition.Snap(false);
        ui.Step();
        ui.Click(under.Root);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void SwitchFlipsOnARowClickAndSlidesItsKnob()
    {
        using var ui = new UiTestHost();
        var column = Ui.Placed(ui.Canvas, "column", new Vector2(0.5f), Vector2.Zero, new Vector2(900, 400));
        Ui.Column(column);
        var s = Controls.Switch(column, "sounds", false, Theme.Season, Icon.SoundOn);
        ui.Step(2);
        var knob = s.Look.Knob!;
        Assert.Equal(0f, knob.AnchorMin.X);

        // The click lands on the label and not on the knob, so the whole row has to act as the
        // switch.
        ui.Click(s.Label.RectTransform);
        Assert.True(s.Toggle.IsOn);
        ui.Step(20);
        // The knob's horizontal anchor runs from 0 when off to 1 when on.
        Assert.Equal(1f, knob.AnchorMin.X);
        Assert.Equal(Theme.Season, s.Look.Track!.Color);
    }

    [Fact]
    public void ExactlyOneChoiceStaysOn()
    {
        using var ui = new UiTestHost();
        var column = Ui.Placed(ui.Canvas, "column", new Vector2(0.5f), Vector2.Zero, new Vector2(900, 200));
        Ui.Column(column);
        var seg = Controls.Segments(column, new[] { "2", "4", "6" }, 1, Theme.Season);
        ui.Step(2);
        ui.Click(seg.Toggles[2].RectTransform);
        Assert.Equal(new[] { false, false, true }, seg.Toggles.Select(t => t.IsOn));
        // A second click on the chosen segment must not turn it off, or no choice would be left.
        ui.Click(seg.Toggles[2].RectTransform);
        Assert.Equal(new[] { false, false, true }, seg.Toggles.Select(t => t.IsOn));
    }

    [Fact]
    public void SliderShowsItsValue()
    {
        using var ui = new UiTestHost();
        var column = Ui.Placed(ui.Canvas, "column", new Vector2(0.5f), Vector2.Zero, new Vector2(900, 200));
        Ui.Column(column);
        var s = Controls.Slider(column, "music", 0.25f, Theme.Season);
        Assert.Equal("25%", s.Value!.Value);
        // The text follows at once, without a step in between.
        s.Slider.Value = 0.8f;
        Assert.Equal("80%", s.Value.Value);
    }

    [Fact]
    public void ScrollThumbShowsOnlyWhenTheListOverflows()
    {
        using var ui = new UiTestHost();
        var holder = Ui.Placed(ui.Canvas, "holder", new Vector2(0.5f), Vector2.Zero, new Vector2(600, 400));
        var list = Lists.ScrollList(holder);
        Lists.Row(list.Content, "one");
        ui.Step(2);
        Assert.False(list.Indicator.ThumbGraphic!.Enabled);

        // One row fits into the height of 400, while thirteen do not, so the thumb has to appear.
        for (int i = 0; i < 12; i++)
        {
            Lists.Row(list.Content, "row " + i, i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        ui.Step(2);
        Assert.True(list.Indicator.ThumbGraphic!.Enabled);
        // An upper anchor of 1 puts the thumb at the top, as the list has not been scrolled.
        Assert.Equal(1f, list.Indicator.Thumb!.AnchorMax.Y, 3);
    }

    /// <summary>
    /// Sits on the window's root and keeps the reports in order: true for a finished closing, false
    /// for a finished opening.
    /// </summary>
    private sealed class Receiver : Behaviour, IWindowTransitionReceiver
    {
        public readonly List<bool> Reports = new();

        public void TransitionFinished(bool closed) => Reports.Add(closed);
    }
}
