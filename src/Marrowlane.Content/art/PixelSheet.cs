namespace Marrowlane.Content.Art;

/// <summary>A parsed pixel map file: equal-sized frames grouped into named sprites and clips.</summary>
/// <param name="Name">The sheet's id, the prefix of every id it defines.</param>
/// <param name="File">Where it was read from, for messages.</param>
/// <param name="FrameWidth">Frame width in pixels.</param>
/// <param name="FrameHeight">Frame height in pixels.</param>
/// <param name="PivotX">The pivot's pixel column from the left.</param>
/// <param name="PivotY">The pivot's pixel row from the bottom.</param>
/// <param name="Controller">The state machine its clips drive.</param>
/// <param name="ControllerLine">The line that asks for it (0 when none).</param>
/// <param name="Entries">Its sprites and clips, in file order.</param>
public sealed record PixelSheet(
    string Name,
    string File,
    int FrameWidth,
    int FrameHeight,
    int PivotX,
    int PivotY,
    ControllerKind Controller,
    int ControllerLine,
    IReadOnlyList<PixelEntry> Entries);
