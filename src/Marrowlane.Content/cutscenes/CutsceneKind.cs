namespace Marrowlane.Content.Cutscenes;

/// <summary>Whether a cutscene opens its week or closes it.</summary>
internal enum CutsceneKind
{
    Intro,
    Ending,
}
