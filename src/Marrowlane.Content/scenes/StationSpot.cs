using System.Numerics;

namespace Marrowlane.Content;

/// <summary>Where a station stands, what it makes and how fast.</summary>
internal sealed record StationSpot(Food Food, string Sheet, Vector2 Position, float PreparationTime, float SpeedUpTime);
