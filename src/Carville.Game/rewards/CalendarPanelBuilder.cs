/*
 * Creates the whole calendar in code and returns the RewardTimer that runs it. Build makes the
 * timer and the canvas, calls BuildSlot once per slot, then adds the congratulations panel through
 * BuildCongrats. Along the way the panels, labels and buttons the timer needs are stored in its
 * fields and arrays, while the button handlers call back into it, sound first. The canvas, claim
 * buttons, claimed shades and congratulations panel all start hidden.
 */
using System.Globalization;
using System.Numerics;
using Carville.Game.App;
using Carville.Game.Garage;
using Carville.Platform;
using Carville.Platform.Input;
using Carville.Platform.UI;

namespace Carville.Game.Rewards;

/// <summary>Builds the seven-day calendar: its own canvas over the menu, hidden until due.</summary>
public static class CalendarPanelBuilder
{
    /// <summary>
    /// SlotGap runs from centre to centre, not edge to edge: with slots 142 wide, 152 leaves 10
    /// between neighbours.
    /// </summary>
    const float SlotWidth = 142f, SlotHeight = 270f, SlotGap = 152f;

    public static RewardTimer Build(mainMenu? menu)
    {
        // The timer gets an object of its own, apart from the canvas, so hiding the canvas does
        // not stop the timer's frames.
        var host = new GameObject("RewardTimer");
        var timer = host.AddComponent<RewardTimer>();
        timer._mainMenu = menu;

        var canvas = UiFactory.Canvas("RewardCalendar", sortingOrder: 10);
        canvas.AddComponent<FitWholeLayout>();
        timer.rewardPanel = canvas;
        UiFactory.Panel(canvas, "Backdrop", RewardStyle.Dim);
        var frame = RewardStyle.Box(canvas, "CalendarFrame", Place.Center(0, 0, 1160, 580), RewardStyle.Frame, RewardStyle.FrameEdge);
        RewardStyle.Label(frame, "CalendarTitle", "DAILY REWARDS", 46, Place.At(Anchor.Top, 0, -22, 700, 56), RewardStyle.Gold, bold: true);
        RewardStyle.Label(frame, "CalendarHint", "Come back every day: each day pays more than the last", 22,
            Place.At(Anchor.Top, 0, -80, 900, 30), RewardStyle.Soft);
        for (int i = 0; i < RewardTimer.Slots; i++) BuildSlot(frame, timer, i);

        var time = RewardStyle.Label(frame, "TimeText", "", 34, Place.At(Anchor.Bottom, 90, 40, 180, 44), RewardStyle.Gold, bold: true);
        // A child of the time text, so the caption moves and hides together with it.
        var caption = RewardStyle.Label(time.GameObject, "NextRewardCaption", "Next reward in", 26, Place.At(Anchor.Left, -250, 0, 240, 44), RewardStyle.Soft);
        caption.alignment = TextAnchor.MiddleRight;
        timer.timeText = time;

        UiFactory.Button(frame, "back", "Close", Key.Escape, () => { timer.Exitbtnsound(); timer.back(); },
            Place.At(Anchor.TopRight, -14, -14, 150, 56), RewardStyle.Red, 26);

        timer.congratesPanel = BuildCongrats(canvas, timer);
        canvas.SetActive(false);
        return timer;
    }

    static void BuildSlot(GameObject frame, RewardTimer timer, int i)
    {
        // Centres the row on slot 3: slot 0 lands at -456 and slot 6 at 456. The 3 fits seven
        // slots, so a different RewardTimer.Slots needs a new middle here and a check against the
        // frame's width of 1160.
        float x = (i - 3) * SlotGap;
        var slot = UiFactory.Panel(frame, "Slot " + i, Place.Center(x, -8, SlotWidth, SlotHeight));
        var ready = UiFactory.Image(slot, "Ready " + i, RewardStyle.Ready, Place.Span(default, Vector2.One, -6), Sprite.Rounded);
        // Decoration only; with raycasts off it does not take clicks meant for the claim button.
        ready.raycastTarget = false;
        timer.readyReward[i] = ready.GameObject;
        var card = i == RewardTimer.Slots - 1 ? RewardStyle.CardLast : RewardStyle.Card;
        UiFactory.Image(slot, "Card", card, Place.Fill, Sprite.Rounded).raycastTarget = false;
        RewardStyle.Label(slot, "DayLabel " + i, "DAY " + (i + 1), 26, Place.At(Anchor.Top, 0, -12, SlotWidth, 34), Color.White, bold: true);
        // The coin grows by 3 per slot, from 52 on day 1 to 67 on day 6, then jumps to 74 on the
        // last day.
        float coin = i == RewardTimer.Slots - 1 ? 74 : 52 + i * 3;
        RewardStyle.Coin(slot, "Coin", 0, 34, coin);
        // The amount comes from the timer's own RewardFor, so a change to the rewards shows up
        // here without a second table to edit.
        RewardStyle.Label(slot, "Amount " + i, RewardTimer.RewardFor(i).ToString(CultureInfo.InvariantCulture), 30,
            Place.Center(0, -26, SlotWidth, 36), RewardStyle.Gold, bold: true);

        var claimed = UiFactory.Panel(slot, "Claimed " + i, Place.Fill, RewardStyle.ClaimedShade, Sprite.Rounded);
        RewardStyle.Label(claimed, "ClaimedText " + i, "CLAIMED", 24, Place.At(Anchor.Bottom, 0, 18, SlotWidth, 36), RewardStyle.Ready, bold: true);
        claimed.SetActive(false);
        timer.Claimed[i] = claimed;

        int day = i;
        // The number keys follow the slots, 1 for slot 0 up to 7 for slot 6, which relies on the
        // digit keys being consecutive in Key. The handler captures day, so each button claims its
        // own slot.
        var claim = UiFactory.Button(slot, "ClaimReward " + i, "CLAIM", Key.Alpha1 + i,
            () => { timer.claimBtnSound(); timer.ClaimReward(day); }, Place.At(Anchor.Bottom, 0, 12, SlotWidth - 20, 46), RewardStyle.Green, 24);
        claim.GameObject.SetActive(false);
        timer.ClaimBtns[i] = claim.GameObject;
    }

    static GameObject BuildCongrats(GameObject canvas, RewardTimer timer)
    {
        // Holds two boxes of equal size in the same place, the normal one and the doubled one, of
        // which only the normal one starts active. Both amount labels start empty and are handed
        // to the timer.
        var panel = UiFactory.Panel(canvas, "Congrats");
        UiFactory.Panel(panel, "CongratsBackdrop", RewardStyle.Dim);
        var normal = RewardStyle.Box(panel, "CongratsNormal", Place.Center(0, 0, 620, 360), RewardStyle.Frame, RewardStyle.FrameEdge);
        RewardStyle.Label(normal, "CongratsTitle", "CONGRATULATIONS!", 44, Place.At(Anchor.Top, 0, -24, 600, 54), RewardStyle.Gold, bold: true);
        RewardStyle.Coin(normal, "Coin", -120, 30, 70);
        timer.congratsAmount = RewardStyle.Label(normal, "CongratsAmount", "", 44, Place.Center(40, 30, 260, 60), Color.White, bold: true);
        UiFactory.Button(normal, "DoubleReward", "2X VIDEO", Key.D, () => { timer.claimBtnSound(); timer.DoubleReward(); },
            Place.At(Anchor.Bottom, -130, 30, 220, 62), RewardStyle.Video, 28);
        UiFactory.Button(normal, "NotWantDoubleReward", "NO THANKS", Key.N, () => { timer.Exitbtnsound(); timer.NotWantDoubleReward(); },
            Place.At(Anchor.Bottom, 130, 30, 220, 62), UiTheme.Button, 26);

        var doubled = RewardStyle.Box(panel, "CongratsDoubled", Place.Center(0, 0, 620, 360), RewardStyle.Frame, RewardStyle.Ready);
        RewardStyle.Label(doubled, "DoubledTitle", "DOUBLED!", 50, Place.At(Anchor.Top, 0, -30, 600, 60), RewardStyle.Ready, bold: true);
        RewardStyle.Coin(doubled, "Coin", -120, -10, 80);
        timer.doubledAmount = RewardStyle.Label(doubled, "DoubledAmount", "", 48, Place.Center(40, -10, 260, 64), Color.White, bold: true);
        doubled.SetActive(false);
        panel.SetActive(false);
        return panel;
    }
}
