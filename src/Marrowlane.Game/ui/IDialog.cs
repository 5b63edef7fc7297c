namespace Marrowlane.UI;

/// <summary>A screen drawn over the game that the Escape key closes before it does anything else.</summary>
public interface IDialog
{
    /// <summary>Shown now, and closable.</summary>
    bool IsOpen { get; }

    /// <summary>The sorting order of its layer: of two open dialogs the higher one is in front.</summary>
    int SortingOrder { get; }

    /// <summary>Closes it as its own way out does (Back, Done, Cancel).</summary>
    void Close();
}
