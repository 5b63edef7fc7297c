namespace Marrowlane.Platform;

/// <summary>A stretch of text in one colour; it may hold line breaks.</summary>
/// <param name="Text">The letters, mark-up removed.</param>
/// <param name="Color">The colour from mark-up, or null for the label's own colour.</param>
public readonly record struct TextRun(string Text, Color? Color);
