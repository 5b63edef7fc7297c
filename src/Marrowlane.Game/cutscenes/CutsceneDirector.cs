using Marrowlane.Platform;

namespace Marrowlane.Cutscenes;

/// <summary>
/// Sits with the cutscene's timeline director and silences the cutscene's music and effects
/// the moment any cutscene is skipped; the timeline itself plays on under the fade. The
/// settings' volumes reach both sources through the mixer, so nothing else changes them here.
/// </summary>
public sealed class CutsceneDirector : Behaviour
{
    [Required]
    public AudioSource musicSource = null!;
    [Required]
    public AudioSource effectsSource = null!;

    public void Mute()
    {
        musicSource.Volume = 0f;
        effectsSource.Volume = 0f;
    }

    protected override void OnEnable() => CutsceneCanvas.OnSkipped.Listen(this, CutsceneCanvas_OnSkipped);

    private void CutsceneCanvas_OnSkipped(object? sender, EventArgs e) => Mute();
}
