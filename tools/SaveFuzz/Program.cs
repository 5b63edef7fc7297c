/*
 * Runs the save fuzzer from the command line and prints its findings. One save from RealSave is
 * the base that Run damages and reads back, and the report it returns supplies the figures below.
 * Failing inputs are printed whole in hex, so they can be replayed. The exit code is 2 for bad
 * arguments, 1 if an input threw or loaded wrongly, and 0 otherwise.
 */
using System.Diagnostics;
using Marrowlane.Tools.SaveFuzz;

// Fuzzes the save reader: dotnet run -c Release --project tools/SaveFuzz -- [inputs] [seed]
if (args.Length > 2
    || !long.TryParse(args.ElementAtOrDefault(0) ?? "1000000", out var inputs) || inputs < 1
    || !int.TryParse(args.ElementAtOrDefault(1) ?? "1", out var seed))
{
    Console.Error.WriteLine("usage: SaveFuzz [inputs (default 1000000)] [seed (default 1)]");
    return 2;
}

var save = SaveFuzzer.RealSave();
Console.WriteLine($"Fuzzing a save of {save.Length} bytes with {inputs:N0} damaged copies, seed {seed}");
var clock = Stopwatch.StartNew();
// Run reports progress after each full million inputs, so a shorter run prints none.
var report = SaveFuzzer.Run(save, inputs, seed, done => Console.WriteLine($"  {done:N0} inputs, {clock.Elapsed.TotalSeconds:0} s"));

// This time includes Run's repeated timing of its slowest inputs.
Console.WriteLine($"inputs     {report.Inputs:N0} in {clock.Elapsed.TotalSeconds:0.0} s");
Console.WriteLine($"loads      {report.Loads:N0}");
Console.WriteLine($"refusals   {report.Refusals:N0}");
Console.WriteLine($"escapes    {report.EscapeCount:N0}");
foreach (var (kind, (count, first)) in report.Escapes)
{
    Console.WriteLine($"  {kind} x{count:N0}, first: {Convert.ToHexString(first)}");
}
Console.WriteLine($"wrong      {report.WrongLoads:N0}");
foreach (var input in report.WrongExamples)
{
    Console.WriteLine($"  {Convert.ToHexString(input)}");
}
Console.WriteLine($"slowest    {report.SlowestTime.TotalMicroseconds:0.0} µs at best, {report.SlowestInput.Length} bytes: {Convert.ToHexString(report.SlowestInput)}");
Console.WriteLine($"longest    {report.LongestRead.TotalMilliseconds:0.000} ms for one read (first-time costs included)");
return report.IsClean ? 0 : 1;
