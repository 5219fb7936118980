/*
 * Runs the kill test, the fuzzer and the soak run with small counts and fixed seeds, then checks
 * the report each returns. Besides an empty list of faults, the tests demand signs of real work,
 * such as finished saves, refused inputs and played frames, so a run that did nothing cannot pass.
 */
using System.Runtime.Versioning;
using Quibbly.Board.Levels;
using Quibbly.Tools.Reliability.Fuzz;
using Quibbly.Tools.Reliability.Kill;
using Quibbly.Tools.Reliability.Soak;
using Xunit.Abstractions;

namespace Quibbly.Tests.Reliability;

/// <summary>
/// Short runs of the long reliability commands (tools/Reliability): the same code, the same
/// checks, on a few kills, inputs and frames. The full runs and their figures are in the README.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class ReliabilityRunTests(ITestOutputHelper output)
{
    private sealed class ToOutput(ITestOutputHelper output) : StringWriter
    {
        /// <summary>
        /// Only lines given as strings are sent on; text given to Write(string) stays in the
        /// StringWriter's own buffer and does not reach the test output.
        /// </summary>
        public override void WriteLine(string? value) => output.WriteLine(value ?? "");
    }

    private TextWriter Progress => new ToOutput(output);

    [Fact]
    public void A_game_killed_while_it_saves_starts_again_on_a_whole_record_every_time()
    {
        var report = new KillTest(kills: 6, seed: 11, Progress).Run();
        Assert.Empty(report.Faults);
        Assert.Equal(6, report.Kills);
        // Six kills call for seven or more finished saves, so saving must average more than one
        // per kill.
        Assert.True(report.Saves > 6, $"only {report.Saves} saves ended");
        Assert.True(report.LastGold > 500, "the record never moved on from a new player's");
    }

    [Fact]
    public void Broken_files_of_every_kind_through_every_reader_neither_throw_nor_hang_nor_lose_a_file()
    {
        string? hung = null;
        Fuzzer.Report? report = null;
        // Bounded to 120 s on a second thread. Within turns an exception there into a test
        // failure, so report is set whenever the lines below are reached.
        BrokenFile.Within(120, () => report = new Fuzzer(perKind: 20, seed: 3, Progress) { WholeGameEvery = 20, OnHang = w => hung = w }.Run());
        Assert.Null(hung);
        Assert.Empty(report!.Faults);
        // Each pairing of target and input kind gets 20 inputs: 3 targets and 4 kinds, say, would
        // need exactly 240.
        Assert.Equal(Fuzzer.AllTargets().Count * Enum.GetValues<InputKind>().Length * 20, report.Tried);
        Assert.True(report.Slowest < Fuzzer.HangLimit, $"the slowest input took {report.Slowest.TotalMilliseconds:0} ms");
        // Each reader took some inputs as sound and refused others: the checks ran both ways.
        foreach (var target in report.Rows.GroupBy(r => r.Target))
            Assert.InRange(target.Sum(r => r.Refused), 1, target.Sum(r => r.Tried) - 1);
        // The damage a reader would pass in silence was found, kept aside and mended.
        int Mended(string target, InputKind kind) => report.Rows.Single(r => r.Target == target && r.Kind == kind).Mended;
        Assert.True(Mended("preference store", InputKind.RepeatedKeys) > 0, "no store with a key named twice was mended");
        Assert.True(Mended("preference store", InputKind.BrokenUtf8InText) > 0, "no store with broken text was mended");
        Assert.True(Mended("player record", InputKind.RepeatedKeys) > 0, "no record with a key named twice was mended");
        Assert.True(Mended("player record", InputKind.OutOfRange) > 0, "no record with a value out of range was mended");
    }

    [Fact]
    public void Random_play_over_every_mode_keeps_every_pet_and_every_picture_true()
    {
        var report = new SoakRun(frames: 14_000, seed: 5, Progress)
        {
            Levels = [new(GameMode.Tutorial, 1), new(GameMode.Easy, 1), SoakLevel.SurvivalRun, new(GameMode.Easy, 150), new(GameMode.Normal, 3), new(GameMode.Hard, 2)],
        }.Run();
        output.WriteLine(report.Summary());
        Assert.Empty(report.Faults);
        Assert.True(report.Frames >= 14_000);
        // Six levels give five names, as both Easy entries count under one key; sorting makes the
        // order of play irrelevant.
        Assert.Equal(["Easy", "Hard", "Normal", "Survival", "Tutorial"], report.LevelsPlayed.Keys.Order(StringComparer.Ordinal));
        Assert.True(report.Actions.GetValueOrDefault("holder") > 50);
    }
}
