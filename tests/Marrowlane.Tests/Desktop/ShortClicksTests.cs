using Marrowlane.Desktop;

namespace Marrowlane.Tests.Desktop;

public sealed class ShortClicksTests
{
    /// <summary>
    /// Frames apart by spaces; in each, "*" is the polled state seeing the button go down, then the
    /// raw presses (P) and releases (R) read after that poll; "." is a frame with neither.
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
    public void Only_clicks_the_polled_state_never_saw_are_counted_and_each_once(string frames, int missed)
    {
        var clicks = new ShortClicks();
        var counted = 0;
        foreach (var frame in frames.Split(' '))
        {
            var changes = frame.Where(c => c is 'P' or 'R').Select(c => c == 'P').ToList();
            counted += clicks.Count(changes, polledPress: frame.StartsWith('*'));
        }
        Assert.Equal(missed, counted);
    }
}
