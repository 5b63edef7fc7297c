/*
 * Each Watch overload subscribes handlers that append to this list itself, so several sources
 * watched by one log share a single sequence in the order their events were raised.
 */
namespace Marrowlane.Tests.Restaurant;

/// <summary>Records the events of interactables, progress and inventories as short lines.</summary>
internal sealed class EventLog : List<string>
{
    public void Watch(IInteractable interactable) => interactable.OnPlayerInteracted.Add((_, _) => Add("interacted"));

    public void Watch(IProgressable progress)
    {
        // Five of ten units left reads "start 5/10", current before maximum.
        progress.OnProgressStart.Add((_, e) => Add($"start {e.currentProgress}/{e.maximumProgress}"));
        progress.OnProgressUpdate.Add((_, e) => Add($"update {e.currentProgress}/{e.maximumProgress}"));
        progress.OnProgressComplete.Add((_, e) => Add($"complete {e.currentProgress}/{e.maximumProgress}"));
    }

    public void Watch(IFoodInventory inventory)
    {
        // An update that leaves nothing reads "foods -", which keeps it apart from the separate
        // "clear" event.
        inventory.OnFoodInventoryUpdate.Add((_, e) => Add("foods " + (e.IsEmpty ? "-" : string.Join(",", e.foods))));
        inventory.OnFoodInventoryClear.Add((_, _) => Add("clear"));
    }

    /// <summary>The lines so far, and a fresh start.</summary>
    public string[] Take()
    {
        // Copied before clearing, since the list being emptied is this object.
        var lines = ToArray();
        Clear();
        return lines;
    }
}
