namespace Quibbly.LevelMaker;

/// <summary>
/// Makes the whole level file of a mode from its plan, deterministically: level n of a plan is
/// made from its own random stream (the plan's seed and n), so one level never shifts another.
/// Hard and very hard numbers get more groups, more mixing and a harder pick among more
/// candidates. After making, every hard or very hard level must be harder than its normal
/// neighbours, and, when an easier set is given, every level harder than the easier set's level of
/// the same number; a level that is not is made again from a fresh stream with more candidates.
/// </summary>
public sealed class LevelSetMaker
{
    public const int NormalCandidates = 5;
    public const int HardCandidates = 7;
    public const int VeryHardCandidates = 9;
    /// <summary>Extra groups over the run's curve, capped by the run's maximum.</summary>
    public const int HardExtraGroups = 1;
    public const int VeryHardExtraGroups = 2;
    /// <summary>Very hard levels mix this much beyond the run's maximum swaps.</summary>
    public const double VeryHardSwapFactor = 1.5;
    /// <summary>Rounds of remaking levels that break the ordering before giving up.</summary>
    public const int MaxRemakeRounds = 8;
    /// <summary>Each remake round adds this many candidates.</summary>
    public const int RemakeExtraCandidates = 4;

    private const ulong RemakeSalt = 0xA5A5_5A5A_C3C3_3C3CUL;

    private readonly BoardMaker maker;

    public LevelSetMaker(BoardMaker? maker = null) => this.maker = maker ?? new BoardMaker();

    /// <summary>The recipe of level <paramref name="no"/> of a plan, before any remake.</summary>
    public static LevelRecipe RecipeFor(ModePlan plan, int no)
    {
        if (no < 1 || no > plan.LevelCount)
            throw new ArgumentOutOfRangeException(nameof(no), no, $"the plan of {plan.Mode} has levels 1 to {plan.LevelCount}");
        int first = 1;
        foreach (var run in plan.Runs)
        {
            int count = run._targetLevelCount;
            if (no < first + count)
            {
                double t = count > 1 ? (no - first) / (double)(count - 1) : 1.0;
                int groups = run._targetGroupRange.At(t);
                int swaps = run._targetSwapRange.At(t);
                // Empty holders go from the most to the fewest as the run gets harder.
                int empties = new IntRange(run._extraHolderRange.Max, run._extraHolderRange.Min).At(t);
                var challenge = LevelTypePlan.ChallengeOf(no);
                int maxGroups = run._targetGroupRange.Max;
                return challenge switch
                {
                    Challenge.Hard => new LevelRecipe(Math.Min(groups + HardExtraGroups, maxGroups), empties,
                        Math.Max(swaps, run._targetSwapRange.Max), HardCandidates, challenge),
                    Challenge.VeryHard => new LevelRecipe(Math.Min(groups + VeryHardExtraGroups, maxGroups), empties,
                        (int)Math.Ceiling(run._targetSwapRange.Max * VeryHardSwapFactor), VeryHardCandidates, challenge),
                    _ => new LevelRecipe(groups, empties, swaps, NormalCandidates, challenge),
                };
            }
            first += count;
        }
        throw new InvalidOperationException("unreachable: the level lies inside the plan");
    }

    /// <summary>
    /// Makes levels 1 to <paramref name="count"/> (all when null) of the plan. With
    /// <paramref name="easier"/>, each level must need more moves than the easier set's level of the
    /// same number.
    /// </summary>
    public List<MadeLevel> Make(ModePlan plan, IReadOnlyList<MadeLevel>? easier = null, int? count = null)
    {
        int total = count ?? plan.LevelCount;
        var levels = new List<MadeLevel>(total);
        for (int no = 1; no <= total; no++)
            levels.Add(MakeOne(plan, no, round: 0));

        for (int round = 1; ; round++)
        {
            var broken = BrokenOrdering(levels, easier);
            if (broken.Count == 0)
                return levels;
            if (round > MaxRemakeRounds)
                throw new InvalidOperationException(
                    $"{plan.Mode}: levels {string.Join(", ", broken)} are still not harder than they must be after {MaxRemakeRounds} rounds");
            foreach (int no in broken)
                levels[no - 1] = MakeOne(plan, no, round);
        }
    }

    private MadeLevel MakeOne(ModePlan plan, int no, int round)
    {
        var recipe = RecipeFor(plan, no);
        if (round > 0)
        {
            // A remake keeps the recipe but searches more boards and keeps the hardest.
            recipe = recipe with
            {
                Candidates = recipe.Candidates + round * RemakeExtraCandidates,
                Challenge = Challenge.VeryHard,
            };
        }
        ulong seed = round == 0 ? plan.Seed : plan.Seed ^ (RemakeSalt * (ulong)round);
        var made = maker.Make(no, recipe, SeededRandom.For(seed, (ulong)no));
        // The pick follows the remake, but the level keeps the challenge of its number.
        return made with { Recipe = made.Recipe with { Challenge = LevelTypePlan.ChallengeOf(no) } };
    }

    /// <summary>Numbers of the levels that break the ordering the set must have.</summary>
    public static List<int> BrokenOrdering(IReadOnlyList<MadeLevel> levels, IReadOnlyList<MadeLevel>? easier)
    {
        var moves = levels.Select(l => l.Difficulty.Moves).ToList();
        var broken = new List<int>();
        for (int no = 1; no <= levels.Count; no++)
        {
            bool marked = LevelTypePlan.ChallengeOf(no) != Challenge.Normal;
            bool belowNeighbours = marked && DifficultyCurve.MarginOverNeighbours(moves, no) is double margin && margin <= 0;
            bool belowEasier = easier is not null && no <= easier.Count && moves[no - 1] <= easier[no - 1].Difficulty.Moves;
            if (belowNeighbours || belowEasier)
                broken.Add(no);
        }
        return broken;
    }
}
