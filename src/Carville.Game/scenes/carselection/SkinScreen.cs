/*
 * Lays out the driver choice and connects it to a characterSelection component placed on the
 * screen itself. That component gets the figure to recolour and the three buttons that it has to
 * switch, and most buttons call it directly. Going back is the exception, as it also involves the
 * garage's carSelectionManager. The layout follows the car screen, so changes to shared positions
 * are best made in both.
 */
using System.Numerics;
using Carville.Game.Catalog;
using Carville.Game.Garage;
using Carville.Platform;
using Carville.Platform.Input;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.CarSelection;

/// <summary>The driver choice screen, the garage's second step.</summary>
public static class SkinScreen
{
    public static GameObject Build(GameObject canvas, carSelectionManager cars, SkinFigure figure)
    {
        var screen = UiFactory.Panel(canvas, "CharacterSelectionScreen");
        // Added before any control because the buttons and the name label below bind to it.
        var skins = screen.AddComponent<characterSelection>();
        skins.characterMat = figure;
        ScreenKit.Title(screen, "CHOOSE YOUR DRIVER", -36, 54);
        var name = ScreenKit.Label(screen, "SkinName", "", 40, Place.At(Anchor.Top, 0, -100, 600, 50), Color.White);
        var label = screen.AddComponent<IndexLabel>();
        label.text = name;
        // Read through a delegate so that the label follows the current count; the names must stay
        // in the catalogue's order for the position to match.
        label.index = () => skins.count;
        label.names = SkinCatalog.All.Select(s => s.Name).ToArray();
        ScreenKit.CoinBadge(screen, Place.At(Anchor.TopRight, -24, -24, 200, 52));

        Arrow(screen, "backBtn", Key.Left, skins.backBtn, Anchor.Left, 30, "arrowLeft");
        Arrow(screen, "nextBtn", Key.Right, skins.nextBtn, Anchor.Right, -30, "arrowRight");

        // NEXT and Unlock share one rectangle, so the component needs both objects to show one in
        // place of the other; "Try once" has its own place beside them.
        skins.nextSceneBtn = ScreenKit.Button(screen, "nextScene", "NEXT", Key.Enter, skins.nextScene, Place.At(Anchor.BottomRight, -30, 30, 260, 72), ScreenKit.Go, 34).GameObject;
        skins.watchVideo = Video(screen, "watchVideoToUnlock", "Unlock", Key.U, skins.watchVideoToUnlock, Place.At(Anchor.BottomRight, -30, 30, 260, 72));
        skins.testDrive = Video(screen, "TestDrive", "Try once", Key.T, skins.TestDrive, Place.At(Anchor.BottomRight, -306, 30, 260, 72));
        // Back returns to the car choice inside the same scene, so both components have to be
        // told: the driver choice first, then the manager that owns the two screens. Escape is
        // bound here, while leaving through backScene is on H.
        ScreenKit.Button(screen, "characterBack", "Back", Key.Escape, () =>
        {
            skins.characterBack();
            cars.characterBack();
            skins.btnSound();
        }, Place.At(Anchor.BottomLeft, 30, 30, 200, 60), ScreenKit.Quiet);
        ScreenKit.Button(screen, "backScene", "Menu", Key.H, skins.backScene, Place.At(Anchor.BottomLeft, 246, 30, 200, 60), ScreenKit.Quiet);
        return screen;
    }

    /// <summary>
    /// Creates the button and its icon together, unlike the car screen's helper, which decorates an
    /// existing one. The offset is signed: positive moves away from the left edge, negative away
    /// from the right.
    /// </summary>
    static void Arrow(GameObject screen, string name, Key key, Action action, Vector2 anchor, float x, string icon)
    {
        var b = ScreenKit.Button(screen, name, "", key, action, Place.At(anchor, x, 0, 84, 84), ScreenKit.Quiet);
        UiFactory.Image(b.GameObject, "Icon", Color.White, Place.Span(default, Vector2.One, 16), Sprite.Icon(icon)).raycastTarget = false;
    }

    /// <summary>
    /// The returned object includes the play icon as a child, so switching it off hides the icon as
    /// well.
    /// </summary>
    static GameObject Video(GameObject parent, string name, string label, Key key, Action action, Place place)
    {
        var b = ScreenKit.Button(parent, name, label, key, action, place, ScreenKit.Video, 28);
        UiFactory.Image(b.GameObject, "VideoIcon", Color.White, Place.At(Anchor.Left, 10, 0, 32, 32), Sprite.Icon("play")).raycastTarget = false;
        return b.GameObject;
    }
}
