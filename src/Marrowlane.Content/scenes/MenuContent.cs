namespace Marrowlane.Content.Scenes;

/// <summary>The menus' designer values.</summary>
internal static class MenuContent
{
    /// <summary>
    /// The project's page, opened by the menu's link button; the button shows only while this is
    /// a real web address, so leave it empty until the game has a page.
    /// </summary>
    public const string ProjectPage = "";

    public const string Title = "MARROWLANE";

    /// <summary>Seconds the splash shows before the menu, unless tapped away sooner.</summary>
    public const float SplashTime = 2.5f;

    // The volume sliders run in the mixer's decibels: full volume at the right, near silence at the left.
    public const float MinVolume = -40f;
    public const float MaxVolume = 0f;
}
