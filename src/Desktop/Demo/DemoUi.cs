/*
 * Builds a fixed picture of the main screen from literal texts, colours and positions. Build makes
 * one canvas and lets a method for each region fill it, then gives enemy units health bars on
 * canvases of their own. The regions are put together from four helpers, Panel, Icon, Label and
 * Button, which create a node, place it and return it, so that the caller can adjust it or hang
 * children on it. The health bars look for units already in the scene, so the world has to be
 * built before Build is called.
 */
using System.Numerics;
using MergeArena.Engine;

namespace MergeArena.Desktop;

/// <summary>The main screen's frame, as the demo shows it: top bar, progression strip, buy and battle buttons, side buttons, a message.</summary>
internal static class DemoUi
{
    /// <summary>
    /// Serves both as the border of panels and as the dark text colour on light ones.
    /// </summary>
    private static readonly Color Outline = Color.FromHex("#2B3A55");
    private static readonly Color Shadow = new(0.1f, 0.12f, 0.2f, 0.35f);

    public static void Build(Scene scene)
    {
        // The regions below share this canvas; the health bars do not, as each follows a unit in
        // the world.
        var canvas = UiNode.CreateCanvas("Main Screen");
        var root = canvas.Transform;
        TopBar(root);
        BottomPanel(root);
        SideButtons(root);

        var message = Label(root, "Message", "金币不足!", 84, Color.White, new Vector2(0.5f, 0.5f), new Vector2(900, 120), new Vector2(0, 160));
        message.OutlineWidth = 7;
        message.OutlineColor = Color.FromHex("#C0392B");
        HealthBars(scene);
    }

    private static void TopBar(Transform root)
    {
        // Panel uses the anchor as pivot too, so the bar hangs by its top edge, 22 below the top
        // of the canvas.
        var bar = Panel(root, "Top Bar", new Vector2(0.5f, 1f), new Vector2(1040, 190), new Vector2(0, -22), Color.White.WithAlpha(0.92f), 44);
        Counter(bar.Transform, "coin", "12.5K", Color.FromHex("#FFC93C"), new Vector2(-330, 30));
        Counter(bar.Transform, "gem", "350", Color.FromHex("#4FD1FF"), new Vector2(0, 30));
        var level = Label(bar.Transform, "Level", "关 7", 64, Outline, new Vector2(0.5f, 0.5f), new Vector2(300, 80), new Vector2(300, 30));
        level.Alignment = TextAlignment.MiddleCenter;

        // The progression strip: ten cells, done, current and to come.
        for (var i = 0; i < 10; i++)
        {
            // The cells show levels 4 to 13. Those with i below 3 are done, i = 3 is level 7, the
            // same as in the level label above, and the rest are to come.
            var colour = i < 3 ? Color.FromHex("#3DDC84") : i == 3 ? Color.FromHex("#FFC93C") : Color.FromHex("#D5DEE8");
            // Ten cells at a step of 90 run from -405 to 405, which centres the strip; a width of
            // 78 leaves gaps of 12.
            var cell = Panel(bar.Transform, $"Cell {i}", new Vector2(0.5f, 0.5f), new Vector2(78, 52), new Vector2(-405 + i * 90, -50), colour, 14, shadow: false, outline: 4);
            var text = Label(cell.Transform, "Number", (i + 4).ToString(), 34, i == 3 ? Outline : Color.White, new Vector2(0.5f, 0.5f), new Vector2(78, 52), Vector2.Zero);
            // The current cell has dark text on yellow and needs no outline; the white numbers get
            // one to stand out from their lighter cells.
            if (i != 3) { text.OutlineWidth = 3; text.OutlineColor = Outline.WithAlpha(0.6f); }
            if (i == 6) Icon(cell.Transform, "skull", new Vector2(46, 46), new Vector2(0, 44));
            if (i == 8) Icon(cell.Transform, "chest", new Vector2(50, 50), new Vector2(0, 44));
        }

        // A corner radius of half the side, 60 of 120, makes the square a circle.
        var settings = Panel(root, "Settings", new Vector2(1f, 1f), new Vector2(120, 120), new Vector2(-70, -290), Color.FromHex("#5B6B82"), 60);
        Icon(settings.Transform, "settings", new Vector2(92, 92), Vector2.Zero);
    }

    /// <summary>
    /// The icon name picks the sprite and also names the node. The icon is 92 high in a pill of 76,
    /// so it is larger than the pill's height.
    /// </summary>
    private static void Counter(Transform parent, string icon, string value, Color tint, Vector2 at)
    {
        var pill = Panel(parent, $"{icon} Counter", new Vector2(0.5f, 0.5f), new Vector2(280, 76), at, Color.FromHex("#2B3A55").WithAlpha(0.85f), 38, shadow: false, outline: 0);
        Icon(pill.Transform, icon, new Vector2(92, 92), new Vector2(-120, 0));
        var text = Label(pill.Transform, "Value", value, 50, Color.White, new Vector2(0.5f, 0.5f), new Vector2(180, 76), new Vector2(30, 0));
        text.Alignment = TextAlignment.MiddleCenter;
        _ = tint;
    }

    private static void BottomPanel(Transform root)
    {
        // Anchored by its bottom edge, 30 above the bottom of the canvas. Its three buttons fill
        // the width: the buy buttons span 190 to 490 on either side of the centre and the battle
        // button -180 to 180, leaving gaps of 10.
        var panel = Panel(root, "Bottom Panel", new Vector2(0.5f, 0f), new Vector2(1040, 300), new Vector2(0, 30), Color.White.WithAlpha(0.92f), 48);
        BuyButton(panel.Transform, "Buy Melee", "unit_melee_0", "120", new Vector2(-340, 0));
        BuyButton(panel.Transform, "Buy Ranged", "unit_ranged_0", "95", new Vector2(340, 0));

        var battle = Button(panel.Transform, "Battle", new Vector2(360, 210), Vector2.Zero, Color.FromHex("#38B000"), Color.FromHex("#2A8500"));
        // Button returns the face, not the slab under it, so the icon and label are placed
        // relative to the face.
        Icon(battle.Transform, "sword", new Vector2(110, 110), new Vector2(-100, 6));
        var label = Label(battle.Transform, "Label", "BATTLE", 62, Color.White, new Vector2(0.5f, 0.5f), new Vector2(220, 100), new Vector2(50, 6));
        label.OutlineWidth = 5;
        label.OutlineColor = Color.FromHex("#1E5C00");
    }

    private static void BuyButton(Transform parent, string name, string portrait, string price, Vector2 at)
    {
        // The portrait sits above the middle of the face, with the coin and price side by side in
        // a row below it.
        var button = Button(parent, name, new Vector2(300, 220), at, Color.FromHex("#FF9F1C"), Color.FromHex("#D9770B"));
        Icon(button.Transform, portrait, new Vector2(130, 130), new Vector2(0, 30));
        Icon(button.Transform, "coin", new Vector2(56, 56), new Vector2(-50, -62));
        var text = Label(button.Transform, "Price", price, 50, Color.White, new Vector2(0.5f, 0.5f), new Vector2(140, 60), new Vector2(30, -62));
        text.OutlineWidth = 4;
        text.OutlineColor = Color.FromHex("#8A4A00");
    }

    private static void SideButtons(Transform root)
    {
        (string Icon, string Label, float Y, bool Left)[] buttons =
        [
            ("shop", "Shop", 780, true), ("cards", "Cards", 580, true), ("gift", "Gift", 780, false), ("spin", "Spin", 580, false), ("backpack", "Bag", 380, true),
        ];
        foreach (var (icon, text, y, left) in buttons)
        {
            // The two columns lie equally far, 440, from x = 540.
            var x = left ? 100f : 980f;
            var round = Panel(root, text, Vector2.Zero, new Vector2(150, 150), new Vector2(x, y), Color.FromHex("#4FB3F6"), 75);
            // Panel has set the pivot to its anchor, here the corner at zero. Centring it makes x
            // and y the middle of the button: at x = 100 it spans 25 to 175, instead of 100 to
            // 250.
            round.RectTransform().Pivot = new Vector2(0.5f, 0.5f);
            Icon(round.Transform, icon, new Vector2(112, 112), new Vector2(0, 8));
            var caption = Label(round.Transform, "Caption", text, 36, Color.White, new Vector2(0.5f, 0.5f), new Vector2(160, 50), new Vector2(0, -70));
            caption.OutlineWidth = 4;
            caption.OutlineColor = Outline;
            if (icon == "gift")
            {
                // A timer ring over the gift: a radial fill of what is left of the wait.
                var timer = Icon(round.Transform, null, new Vector2(150, 150), Vector2.Zero);
                // With no sprite the image is just this half-clear dark tint. The radius of 75
                // below rounds it to the same circle as the button.
                timer.Color = new Color(0.1f, 0.15f, 0.3f, 0.45f);
                timer.Type = ImageType.Filled;
                timer.FillMethod = FillMethod.Radial360;
                timer.FillOrigin = 2;
                timer.FillAmount = 0.35f;
                timer.CornerRadius = 75;
            }

            if (icon == "backpack") Icon(round.Transform, "padlock", new Vector2(64, 64), new Vector2(48, 48));
            if (icon == "spin") Icon(round.Transform, "play", new Vector2(64, 52), new Vector2(50, 50));
        }
    }

    // Health bars ride over the enemy units on world canvases that face the camera.
    private static void HealthBars(Scene scene)
    {
        // One value for each bar, so at most three units get one.
        var fills = new[] { 0.8f, 0.45f, 1f };
        var i = 0;
        // The array is a copy, so the walk does not depend on root objects that are added while
        // canvases are created in the loop.
        foreach (var unit in scene.RootObjects.ToArray())
        {
            // Units with a Z of 6 or more that carry an IdleBob count as enemies here. A skipped
            // object does not advance i, so the values go to the first three matches in order.
            if (unit.Transform.Position.Z < 6f || unit.GetComponent<IdleBob>() is null || i >= fills.Length) continue;
            var canvas = UiNode.CreateCanvas($"Health {i}", CanvasRenderMode.WorldSpace);
            canvas.Follow = unit.Transform;
            canvas.FollowOffset = new Vector3(0, 2.1f, 0);
            canvas.FaceCamera = true;
            var rect = canvas.RectTransform;
            rect.SizeDelta = new Vector2(140, 26);
            // The canvas is laid out in the same large units as the screen and then scaled down:
            // 140 x 26 becomes 1.4 x 0.26 in the world.
            rect.LocalScale = new Vector3(0.01f);
            var back = Panel(canvas.Transform, "Back", new Vector2(0.5f, 0.5f), new Vector2(140, 26), Vector2.Zero, Color.FromHex("#2B3A55"), 13, shadow: false, outline: 0);
            var fill = Panel(back.Transform, "Fill", new Vector2(0.5f, 0.5f), new Vector2(132, 18), Vector2.Zero, Color.FromHex("#FF5A5F"), 9, shadow: false, outline: 0);
            // The slider sits on the back panel and drives the fill's image; 0.45 shows a bar a
            // little under half full.
            var bar = back.AddComponent<Slider>();
            bar.Fill = fill.GetComponent<Image>();
            bar.NormalizedValue = fills[i];
            // Insets of 4 on each side leave 132 x 18 of the 140 x 26 back, the size the fill was
            // created with.
            fill.RectTransform().OffsetMin = new Vector2(4, 4);
            fill.RectTransform().OffsetMax = new Vector2(-4, -4);
            i++;
        }
    }

    private static SceneObject Button(Transform parent, string name, Vector2 size, Vector2 at, Color face, Color edge)
    {
        // A darker slab under the face gives the button its raised edge.
        var slab = Panel(parent, name, new Vector2(0.5f, 0.5f), size, at - new Vector2(0, 10), edge, 40);
        // The face moves up by the 10 that the slab moved down, so its middle lands on the
        // position asked for. For a height of 210 the slab spans -115 to 95 and the face -98 to
        // 98, which leaves 17 of the edge colour showing below.
        var top = Panel(slab.Transform, "Face", new Vector2(0.5f, 0.5f), size - new Vector2(0, 14), new Vector2(0, 10), face, 36, shadow: false, outline: 0);
        // The caller gets the face so that its children move and draw with it; the slab, which
        // carries the name, is the face's parent.
        return top;
    }

    /// <summary>
    /// The anchor is also the pivot, so the offset is measured from the parent's edge to the same
    /// edge of the panel, or from middle to middle for (0.5, 0.5).
    /// </summary>
    private static SceneObject Panel(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 at, Color color, float radius, bool shadow = true, float outline = 6)
    {
        var node = UiNode.Create(name, parent);
        var rect = node.RectTransform();
        // With both anchors at one point the panel does not stretch with its parent, and SizeDelta
        // is its full size.
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        node.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.CornerRadius = radius;
            i.OutlineWidth = outline;
            i.OutlineColor = Outline;
            // Without a shadow the image keeps its own default shadow settings.
            if (shadow)
            {
                i.ShadowColor = Shadow;
                i.ShadowSoftness = 14;
            }
        });
        return node;
    }

    /// <summary>
    /// Anchors and pivot stay as UiNode.Create leaves them, so an icon takes no anchor, unlike
    /// Panel and Label. A null sprite gives a plain image named "Overlay".
    /// </summary>
    private static Image Icon(Transform parent, string? sprite, Vector2 size, Vector2 at)
    {
        var node = UiNode.Create(sprite ?? "Overlay", parent);
        var rect = node.RectTransform();
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        return node.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.PreserveAspect = true;
            // Icons lie on top of buttons, so they must not catch the pointer meant for the panel
            // beneath.
            i.RaycastTarget = false;
        });
    }

    /// <summary>
    /// The pivot is left alone, unlike in Panel, so an anchor at an edge would not also align the
    /// label by that edge.
    /// </summary>
    private static Text Label(Transform parent, string name, string value, float size, Color color, Vector2 anchor, Vector2 box, Vector2 at)
    {
        var node = UiNode.Create(name, parent);
        var rect = node.RectTransform();
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.SizeDelta = box;
        rect.AnchoredPosition = at;
        return node.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = size;
            t.Color = color;
            // Keeps a text on one line even when it is wider than its box.
            t.Wrap = false;
        });
    }
}
