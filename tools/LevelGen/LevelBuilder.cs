using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Levels;

namespace Ferrowind.Tools.LevelGen;

/// <summary>Lays out a level from its plan and fills waves that grow in size and strength.</summary>
internal static class LevelBuilder
{
    /// <summary>A kind's debut comes at the first monster level, whatever the level's own.</summary>
    public const int DebutLevel = 1;

    /// <summary>
    /// Rows from the hero's start to the centre of the arena of the bosses that fight round one (HouYa and HouWang):
    /// their templates' <c>PlayGroundCenterPos</c> lies there, at X 0 and Z = rows × the map's row scale.
    /// </summary>
    public const int ArenaRowsAhead = 12;

    /// <summary>Cells kept open round the arena's centre.</summary>
    public const int ArenaRadius = 3;

    /// <summary>The intro trigger a boss level places before its boss.</summary>
    public const ObjectType IntroTrigger = ObjectType.Door_Boss_4_Intro_Dialog_Trigger;

    public static bool FightsRoundArena(ObjectType? boss) => boss is ObjectType.Boss_02_HouWang or ObjectType.Boss_04_HouYa;

    public static (int X, int Y) ArenaCentre(Grid grid) => (grid.Width / 2, grid.Height - 1 - ArenaRowsAhead);

    public static LevelData Build(LevelPlan plan)
    {
        for (var attempt = 0; attempt < 100; attempt++)
        {
            var random = new Random(plan.Seed * 7919 + attempt);
            var grid = new Grid(plan.Width, plan.Height);
            Layouts.Lay(grid, plan.Layout, random);
            var arena = FightsRoundArena(plan.Boss) ? ArenaCentre(grid) : ((int X, int Y)?)null;
            if (arena is { } c)
                for (var x = c.X - ArenaRadius; x <= c.X + ArenaRadius; x++)
                    for (var y = c.Y - ArenaRadius; y <= c.Y + ArenaRadius; y++)
                        if ((x - c.X) * (x - c.X) + (y - c.Y) * (y - c.Y) <= ArenaRadius * ArenaRadius)
                            grid.Place(x, y, Cell.Open);
            var reachable = grid.Reachable();
            if (!reachable[grid.Start.X, 0]) continue;
            if (arena is { } centre && !reachable[centre.X, centre.Y]) continue;
            var spots = SpawnSpots(grid, reachable);
            if (spots.Count < 12) continue;
            var waves = Waves(plan, spots, random, arena);
            PlaceLoot(plan, grid, spots, waves);
            return new LevelData(plan.Width, plan.Height, grid.ToBlocks(), waves);
        }
        throw new InvalidOperationException($"{plan.Name}: no layout with a way from the start to the portal");
    }

    /// <summary>Reachable walkable cells well away from the hero's start.</summary>
    private static List<(int X, int Y)> SpawnSpots(Grid grid, bool[,] reachable)
    {
        var spots = new List<(int, int)>();
        for (var y = 0; y < grid.Height - 4; y++)
            for (var x = 1; x < grid.Width - 1; x++)
                if (reachable[x, y] && grid[x, y].IsWalkable() && Math.Abs(x - grid.Start.X) + (grid.Start.Y - y) >= 6)
                    spots.Add((x, y));
        return spots;
    }

    private static WaveData[] Waves(LevelPlan plan, List<(int X, int Y)> spots, Random random, (int X, int Y)? arena)
    {
        var waves = new List<WaveData>();
        var time = 2;
        for (var w = 0; w < plan.Waves; w++)
        {
            var progress = plan.Waves == 1 ? 1f : w / (float)(plan.Waves - 1);
            var size = plan.FirstWaveSize + (int)MathF.Round(progress * (plan.FirstWaveSize + 2));
            var objects = new List<MapObject>();
            var taken = new HashSet<(int, int)>();
            // Monsters come in two or three groups, each gathered around a spot of its own.
            var groups = Math.Min(size, 2 + random.Next(2));
            var centres = Enumerable.Range(0, groups).Select(_ => spots[random.Next(spots.Count)]).ToArray();
            for (var i = 0; i < size; i++)
            {
                var spot = Near(spots, taken, centres[i % groups], random);
                objects.Add(new MapObject((int)Pick(plan, progress, random), spot.X, spot.Y, -1));
            }
            if (plan.Elites && w >= plan.Waves / 2)
            {
                var spot = Near(spots, taken, centres[0], random);
                objects.Add(new MapObject((int)Roster.Elites[random.Next(Roster.Elites.Length)], spot.X, spot.Y, -1));
            }
            if (w == plan.Waves / 2 && plan.MaxTier >= 2 && random.Next(3) == 0)
            {
                var spot = Near(spots, taken, spots[random.Next(spots.Count)], random);
                objects.Add(new MapObject((int)Roster.TreasureBee, spot.X, spot.Y, -1));
            }
            waves.Add(new WaveData(objects.ToArray(), time));
            time += 10 + size * 2;
        }

        // Debuts take the place of one monster each in the waves after the first, spread over them, at the first
        // monster level; drawn from a random of their own so that the rest of the level stays as it was.
        if (plan.Debuts is { Length: > 0 } debuts && waves.Count > 1)
        {
            var debutRandom = new Random(plan.Seed * 104729 + 17);
            for (var i = 0; i < debuts.Length; i++)
            {
                var objects = waves[1 + i % (waves.Count - 1)].Objects!;
                // Only a kind the tiers drew gives its place: never the treasure runner, an elite or another debut.
                var places = Enumerable.Range(0, objects.Length)
                    .Where(k => Roster.Tiers.Any(tier => tier.Contains((ObjectType)objects[k].Type)) && !debuts.Contains((ObjectType)objects[k].Type))
                    .ToArray();
                var at = places[debutRandom.Next(places.Length)];
                objects[at] = new MapObject((int)debuts[i], objects[at].X, objects[at].Y, DebutLevel);
            }
        }

        if (plan.Boss is { } boss)
        {
            // The boss comes alone once the last wave has had its time: in the middle of its arena, or else in the
            // upper middle of the level.
            var upper = spots.Where(s => s.Y < spots.Max(p => p.Y) / 2 + 1).ToList();
            var spot = arena ?? upper.OrderBy(s => Math.Abs(s.X - plan.Width / 2) + s.Y / 4).First();
            var bossWave = new WaveData([new MapObject((int)boss, spot.X, spot.Y, plan.BossLevel)], time);
            // The intro trigger lies across the way before the boss, from the first wave on: past the arena's edge,
            // or a third of the way from the boss toward the start.
            var row = arena is { } a ? a.Y + ArenaRadius + 1 : spot.Y + Math.Max(2, (plan.Height - 1 - spot.Y) / 3);
            var gate = spots.Concat([spot]).OrderBy(s => Math.Abs(s.Y - row) * 4 + Math.Abs(s.X - plan.Width / 2)).First();
            var trigger = new MapObject((int)IntroTrigger, gate.X, gate.Y, -1);
            if (waves.Count == 0)
                bossWave = bossWave with { Objects = [trigger, .. bossWave.Objects!] };
            else
                waves[0] = waves[0] with { Objects = [trigger, .. waves[0].Objects!] };
            waves.Add(bossWave);
        }
        return waves.ToArray();
    }

    /// <summary>
    /// The plan's chests, altar and props come with the first wave, each on a cell of its own that no monster takes:
    /// chests and the altar anywhere the hero can walk to, props only where all four neighbours are open, so none
    /// closes a way. Drawn from a random of their own, so the waves stay as they were.
    /// </summary>
    private static void PlaceLoot(LevelPlan plan, Grid grid, List<(int X, int Y)> spots, WaveData[] waves)
    {
        if (plan.Loot is not { Length: > 0 } loot || waves.Length == 0)
            return;
        var random = new Random(plan.Seed * 15485863 + 29);
        var taken = waves.SelectMany(w => w.Objects!).Select(o => (o.X, o.Y)).ToHashSet();
        bool Open(int x, int y) => grid.Inside(x, y) && grid[x, y].IsWalkable() && !grid.IsKeptClear(x, y);
        var placed = new List<MapObject>();
        foreach (var kind in loot)
        {
            var prop = kind.ToString().StartsWith("Gpe_Breakable_", StringComparison.Ordinal);
            var free = spots.Where(s => !taken.Contains(s) && !taken.Contains((s.X, s.Y + 1)) && !taken.Contains((s.X, s.Y - 1))
                    && (!prop || (Open(s.X - 1, s.Y) && Open(s.X + 1, s.Y) && Open(s.X, s.Y - 1) && Open(s.X, s.Y + 1))))
                .ToList();
            if (free.Count == 0)
                continue;
            var spot = free[random.Next(free.Count)];
            // A cell and its four neighbours stay apart from other loot.
            foreach (var (dx, dy) in new[] { (0, 0), (1, 0), (-1, 0), (0, 1), (0, -1) })
                taken.Add((spot.X + dx, spot.Y + dy));
            placed.Add(new MapObject((int)kind, spot.X, spot.Y, -1));
        }
        waves[0] = waves[0] with { Objects = [.. waves[0].Objects!, .. placed] };
    }

    private static ObjectType Pick(LevelPlan plan, float progress, Random random)
    {
        // Later waves lean to the stronger tiers of the level's range.
        var span = plan.MaxTier - plan.MinTier;
        var tier = plan.MinTier + (int)MathF.Floor(MathF.Min(span, (float)(random.NextDouble() * (span + 0.6) * (0.4 + progress))));
        tier = Math.Clamp(tier, plan.MinTier, plan.MaxTier);
        if (plan.Theme >= 0 && random.Next(5) == 0)
        {
            var local = Roster.ThemeKinds[plan.Theme];
            return local[random.Next(local.Length)];
        }
        var kinds = Roster.Tiers[tier];
        return kinds[random.Next(kinds.Length)];
    }

    /// <summary>The free spot nearest to <paramref name="centre"/>, with a little scatter.</summary>
    private static (int X, int Y) Near(List<(int X, int Y)> spots, HashSet<(int, int)> taken, (int X, int Y) centre, Random random)
    {
        var spot = spots.Where(s => !taken.Contains(s))
            .OrderBy(s => Math.Abs(s.X - centre.X) + Math.Abs(s.Y - centre.Y) + random.NextDouble() * 1.5)
            .First();
        taken.Add(spot);
        return spot;
    }
}
