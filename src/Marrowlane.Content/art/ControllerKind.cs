namespace Marrowlane.Content.Art;

/// <summary>Which state machine a sheet's clips drive.</summary>
public enum ControllerKind
{
    /// <summary>Plain sprites and clips, no state machine.</summary>
    None,

    /// <summary>Idle and walk per facing, reached by "Up"/"Down"/"Left"/"Right" and "Moving"; optional "Special".</summary>
    Character,

    /// <summary>"Idle", "Preparing" and "Done".</summary>
    Station,

    /// <summary>"None" and "Impatient".</summary>
    Shake,
}
