using System.Numerics;
using Marrowlane.Platform;
using Marrowlane.UI;
using static Marrowlane.Content.Scenes.InterfaceParts;
using static Marrowlane.Content.Scenes.MenuParts;

namespace Marrowlane.Content.Scenes;

/// <summary>
/// The assists card, opened from the settings and from the pause card: game speed and patience,
/// each its value between a less and a more arrow, practice, and plan ahead, one under the other
/// (heights in art pixels above the card's middle). Also the assisted day's mark.
/// </summary>
internal static class AssistsScreen
{
    private const float SpeedY = 50f;
    private const float PatienceY = 20f;
    private const float PracticeY = -4f;
    private const float RelaxedY = -22f;
    private const float PlanAheadY = -46f;
    private const float DoneY = -80f;
    private const float ArrowX = 40f;

    /// <summary>The mark of an assisted day, on the display and on the report.</summary>
    public static AssistMark Mark(World w, Transform parent, Vector2 anchor, Vector2 position)
    {
        var picture = Picture(w, parent, "Assist Mark", "assist.mark", anchor, position, new Vector2(11f, 11f));
        picture.Enabled = false;
        var mark = picture.GameObject.AddComponent<AssistMark>();
        mark.mark = picture;
        return mark;
    }

    public static AssistsMenu Build(World w, int sortingOrder)
    {
        var (layer, card) = Screen(w, "Assists Canvas", sortingOrder, "panel.menu.settings", "assists-title");
        var assists = layer.GameObject.AddComponent<AssistsMenu>();
        assists.gameSpeedText = Stepper(w, card, "Game speed", "assists-game-speed", SpeedY, assists.SlowerGame, assists.FasterGame);
        assists.patienceText = Stepper(w, card, "Patience", "assists-patience", PatienceY, assists.LessPatience, assists.MorePatience);
        assists.practiceToggle = Switch(w, card, "Practice (no fail)", "assists-practice", PracticeY, assists.SetPractice);
        assists.relaxedNote = Label(w, card, "Assists Relaxed Note", Msg("assists-relaxed-note"), Centre, new Vector2(0f, RelaxedY), new Vector2(140f, 24f));
        assists.planAheadToggle = Switch(w, card, "Plan ahead", "assists-plan-ahead", PlanAheadY, assists.SetPlanAhead);
        Label(w, card, "Plan Ahead Note", Msg("assists-plan-ahead-note"), Centre, new Vector2(0f, PlanAheadY - 12f), new Vector2(140f, 10f));
        ClickButton(w, card, "Assists Done Button", "button.normal", "settings-done", Centre, new Vector2(0f, DoneY), assists.Close);
        return assists;
    }

    private static Text Stepper(World w, Transform card, string caption, string captionId, float y, Action less, Action more)
    {
        Label(w, card, caption + " Label", Msg(captionId), Centre, new Vector2(0f, y + 12f), new Vector2(140f, 10f));
        ClickButton(w, card, caption + " Less Button", "button.left.normal", null, Centre, new Vector2(-ArrowX, y), less);
        ClickButton(w, card, caption + " More Button", "button.play.normal", null, Centre, new Vector2(ArrowX, y), more);
        return Label(w, card, caption + " Value", "", Centre, new Vector2(0f, y), new Vector2(56f, 12f));
    }
}
