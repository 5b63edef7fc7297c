using Marrowlane.Desktop;

namespace Marrowlane.Tests.Desktop;

public sealed class ShortClicksTests
{
    /// <summary>
    /// Frames apart by spaces; in each, "*" is the polled state seeing the button go down, "d" the
    /// polled state still reading it down, then the raw presses (P) and releases (R) read after
    /// that poll; "." is a frame with neither.
    /// </summary>
    [Theory]
    [InlineData("PR", 1)] // press and release between two polls
    [InlineData("*PR", 0)] // the poll caught the press; the release came after it
    [InlineData("P R", 1)] // read across two frames, but both before the next poll
    [InlineData("P * R", 0)] // read before the poll that then saw it
    [InlineData("*P . . . R", 0)] // held over frames
    [InlineData("*PRP . R", 1)] // a short click, then a held press the poll saw
    [InlineData("PRPR", 2)] // two short clicks in one frame
    [InlineData("P . . R", 0)] // held too long to be missed: a drag that began over another window
    [InlineData("R PR", 1)] // a release whose press came before the watching began
    [InlineData("*P d dRP d d R", 0, 1)] // a held click let go and pressed again between two polls
    [InlineData("*P dR dP d R", 0, 1)] // the same, read a frame apart
    [InlineData("*P dR P *", 0)] // a poll read the release: the next one reads the press
    [InlineData("P *RP d R", 1)] // the poll's first press came with both: the first click is the missed one
    [InlineData("*P d RP *", 0)] // the poll came between them: it reads the release, then the press
    [InlineData("*P d dRPRP d", 1, 1)] // let go, a whole click, and pressed again, all between two polls
    [InlineData("*P d dRPR", 1)] // let go and a whole click: the poll reads the first release next
    public void Only_clicks_the_polled_state_never_saw_are_counted_and_each_once(string frames, int missed, int pressedAgain = 0)
    {
        var clicks = new ShortClicks();
        var (counted, again) = (0, 0);
        foreach (var frame in frames.Split(' '))
        {
            var changes = frame.Where(c => c is 'P' or 'R').Select(c => c == 'P').ToList();
            counted += clicks.Count(changes, polledPress: frame.StartsWith('*'), polledDown: frame.StartsWith('*') || frame.StartsWith('d'));
            again += clicks.PressedAgain ? 1 : 0;
        }
        Assert.Equal((missed, pressedAgain), (counted, again));
    }
}
