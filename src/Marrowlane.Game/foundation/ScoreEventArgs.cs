namespace Marrowlane;

/// <summary>The score after a change or at a save, and whether that save set a new high score.</summary>
public record ScoreEventArgs : EventArgs
{
    public int score;
    public bool highScoreSet;

    public ScoreEventArgs(int score, bool highScoreSet)
    {
        this.score = score;
        this.highScoreSet = highScoreSet;
    }
}
