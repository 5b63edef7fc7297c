using System.Numerics;
using System.Text.Json;
using Marrowlane.Platform;
using Marrowlane.UI;

namespace Marrowlane.Desktop;

/// <summary>
/// What the game shows where, for tests that click the real window: one JSON object with the game
/// screen's place in the window (and its picture's own size), the clock, the cook, every customer, station and kitchen worker
/// (positions are window pixels of the spot to click), the buttons and switches that take a click, the display's
/// texts and its clock (the seconds shown and its plate's box), the tutorial's page (while it
/// shows), the control the keys' focus frames (while it is shown), whether a scene fade is running
/// and whether a glitch has the restaurant.
/// </summary>
internal static class WorldReport
{
    public static byte[] Write(World world, GameScreenLayout layout)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("frame", world.Clock.FrameCount);
            json.WriteString("scene", world.Scenes.ActiveScene.Name);
            json.WriteNumber("timeScale", world.Clock.TimeScale);
            json.WriteStartObject("screen");
            var shown = layout.WindowRectOf(CanvasRegion.Screen);
            json.WriteNumber("left", shown.X);
            json.WriteNumber("top", shown.Y);
            json.WriteNumber("width", shown.Width);
            json.WriteNumber("height", shown.Height);
            json.WriteNumber("pictureWidth", layout.Width);
            json.WriteNumber("pictureHeight", layout.Height);
            json.WriteEndObject();
            var camera = world.MainCamera;
            Vector2 ToWindow(Vector2 point) => camera is null ? Vector2.Zero : layout.GameToWindow(camera.WorldToScreen(point));
            if (world.FindWithTag("Player")?.GetComponent<PlayerController>() is { } cook)
            {
                json.WriteStartObject("cook");
                Point(json, ToWindow(cook.Transform.Position2D));
                json.WriteBoolean("moving", cook.IsMoving);
                json.WriteNumber("health", cook.Health);
                json.WriteNumber("carrying", cook.InventorySize);
                json.WriteEndObject();
            }
            Items(json, "customers", CustomerManager.Instance?.Customers, c =>
            {
                Point(json, ToWindow(TapPoint(c)));
                json.WriteString("state", c.State.ToString());
                Foods(json, "order", c.Order);
            });
            Items(json, "stations", StationManager.Instance?.Stations, s =>
            {
                Point(json, ToWindow(TapPoint(s)));
                json.WriteString("food", s.food.ToString());
                json.WriteString("state", s.State.ToString());
            });
            Items(json, "workers", NPCManager.Instance?.KitchenNPCs, k =>
            {
                Point(json, ToWindow(TapPoint(k)));
                json.WriteBoolean("active", k.GameObject.ActiveInHierarchy);
                json.WriteBoolean("prepared", k.IsFoodPrepared);
            });
            if (world.FindFirst<GameCanvas>() is { } hud)
            {
                json.WriteString("score", hud.scoreText.Value);
                json.WriteStartObject("scoreBox");
                Box(json, layout, hud.scoreText.RectTransform.ScreenRect);
                json.WriteEndObject();
                json.WriteString("day", hud.dayText.Value);
            }
            if (world.FindFirst<HudClock>() is { } clock)
            {
                json.WriteStartObject("hudClock");
                json.WriteNumber("seconds", clock.ShownSeconds);
                Box(json, layout, clock.GetComponent<RectTransform>()!.ScreenRect);
                json.WriteEndObject();
            }
            SidePanels(json, world);
            Controls<Button>(json, world, layout, "buttons", _ => { });
            Controls<Toggle>(json, world, layout, "toggles", t => json.WriteBoolean("on", t.IsOn));
            if (world.FindFirst<PauseScreen>() is { } pause)
            {
                json.WriteBoolean("paused", pause.IsPaused);
            }
            if (world.FindFirst<TutorialCanvas>() is { IsShown: true } tutorial)
            {
                json.WriteNumber("tutorialPage", tutorial.PanelIndex);
            }
            if (world.FindFirst<FocusFrame>()?.Framed is { } framed)
            {
                json.WriteString("focus", framed.GameObject.Name);
            }
            json.WriteBoolean("fading", world.FindFirst<SceneTransition>()?.IsFading ?? false);
            json.WriteBoolean("glitching", world.FindFirst<EasterEggEffectController>()?.IsGlitching ?? false);
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    // The controls that take a click now, with the middle of each: those that a click on that
    // middle reaches, so none under a card or under a fade that holds clicks back (as a new
    // scene's first frame does, before its canvases have taken their scale).
    private static void Controls<T>(Utf8JsonWriter json, World world, GameScreenLayout layout, string name, Action<T> write)
        where T : Selectable
    {
        json.WriteStartArray(name);
        foreach (var control in world.Objects.Select(o => o.GetComponent<T>()).OfType<T>())
        {
            var middle = control.GetComponent<RectTransform>()!.ScreenRect.Center;
            if (control.IsInteractable && world.Graphics.InterfaceInput?.FindHit(middle)?.GetComponentInParent<Selectable>() == control)
            {
                json.WriteStartObject();
                json.WriteString("name", control.GameObject.Name);
                Point(json, layout.GameToWindow(middle));
                write(control);
                json.WriteEndObject();
            }
        }
        json.WriteEndArray();
    }

    // Each panel beside the game screen that is drawn, with what it says.
    private static void SidePanels(Utf8JsonWriter json, World world)
    {
        json.WriteStartObject("sidePanels");
        if (world.FindFirst<ShiftPanel>() is { IsActiveAndEnabled: true } shift)
        {
            json.WriteStartObject("day");
            json.WriteString("clock", shift.clockText.Value);
            json.WriteString("toCome", shift.toComeText.Value);
            json.WriteString("hearts", shift.healthIcon.Sprite?.Name);
            json.WriteEndObject();
        }
        if (world.FindFirst<OrdersPanel>() is { IsActiveAndEnabled: true } orders)
        {
            json.WriteStartArray("orders");
            foreach (var row in orders.rows.Where(r => r.GameObject.ActiveInHierarchy))
            {
                json.WriteStartObject();
                json.WriteString("patience", row.patienceText.Value);
                json.WriteStartArray("foods");
                foreach (var icon in row.foodIcons.Where(i => i.Enabled))
                {
                    json.WriteStringValue(icon.Sprite?.Name);
                }
                json.WriteEndArray();
                json.WriteEndObject();
            }
            json.WriteEndArray();
        }
        json.WriteEndObject();
    }

    // The middle of the object's tap area, or the object itself when it has none.
    private static Vector2 TapPoint(Behaviour target) =>
        target.GameObject.GetComponents<Collider2D>().FirstOrDefault(c => c.IsTrigger)?.WorldCenter ?? target.Transform.Position2D;

    private static void Items<T>(Utf8JsonWriter json, string name, IReadOnlyList<T>? items, Action<T> write)
        where T : Behaviour
    {
        json.WriteStartArray(name);
        foreach (var item in items ?? [])
        {
            json.WriteStartObject();
            json.WriteString("name", item.GameObject.Name);
            write(item);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    // A game-screen box as the window shows it: its top-left corner and its size.
    private static void Box(Utf8JsonWriter json, GameScreenLayout layout, Rect box)
    {
        var (corner, far) = (layout.GameToWindow(new Vector2(box.X, box.Y)), layout.GameToWindow(new Vector2(box.X + box.Width, box.Y + box.Height)));
        Point(json, corner);
        json.WriteNumber("width", MathF.Round(far.X - corner.X));
        json.WriteNumber("height", MathF.Round(far.Y - corner.Y));
    }

    private static void Point(Utf8JsonWriter json, Vector2 window)
    {
        json.WriteNumber("x", MathF.Round(window.X));
        json.WriteNumber("y", MathF.Round(window.Y));
    }

    private static void Foods(Utf8JsonWriter json, string name, IEnumerable<Food> foods)
    {
        json.WriteStartArray(name);
        foreach (var food in foods)
        {
            json.WriteStringValue(food.ToString());
        }
        json.WriteEndArray();
    }
}
