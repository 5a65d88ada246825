using System.IO.Hashing;
using System.Runtime.InteropServices;
using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Combat;

/// <summary>
/// A crowd pressed round a few ships and walls, solved frame by frame: every centre and velocity of every frame, to the bit,
/// must come out as the solver has always made them, whatever it skips to get there.
/// </summary>
public sealed class PushHitCrowdTests : BattleArena
{
    private const float Frame = 1f / 60f;

    private const int Frames = 90;

    [Theory]
    [InlineData(1, 240, 14f, 0x9C0F725872CC1B1AUL)] // a dense crowd closing in on the middle
    [InlineData(2, 60, 40f, 0x02EF7A23A9E57D92UL)] // a loose crowd that meets now and then
    public void A_crowd_moves_frame_by_frame_as_it_always_has(int seed, int enemies, float spread, ulong expected)
    {
        AddFloor();
        AddBox(InGameColliderType.Stage, new Vector3(spread, 0f, 0f), new Vector3(1f, 20f, 4f * spread));
        var solver = new InGamePushHitCalculator(Physics);
        var random = new Random(seed);
        List<int> crowd = [];
        solver.add(InGamePushHitType.StrikeBase, 4f, 50f, new Vector3(0f, 4f, 0f), Vector3.Zero);
        for (var ship = 0; ship < 4; ship++)
            solver.add(InGamePushHitType.StrikeShip, 1f, 2f, new Vector3(Spot(random, 6f), 1f, Spot(random, 6f)), Vector3.Zero);
        for (var i = 0; i < enemies; i++)
            crowd.Add(addEnemy(solver, random, spread));

        var hash = new XxHash64();
        for (var frame = 0; frame < Frames; frame++)
        {
            foreach (var slot in crowd)
                solver.getRefForcePower(slot) = towardsMiddle(solver.getRefCenter(slot), 3f);
            if (frame % 10 == 5)
            {
                // One falls and another comes, so that slots are freed and taken again; one stops meeting others for a while.
                solver.removeAt(crowd[frame % crowd.Count]);
                crowd[frame % crowd.Count] = addEnemy(solver, random, spread);
                solver.getRefHitStageOnly(crowd[(frame * 7) % crowd.Count]) ^= true;
                solver.getRefActive(crowd[(frame * 3) % crowd.Count]) ^= true;
            }

            solver.update(Frame);
            hash.Append(MemoryMarshal.AsBytes(solver.Params));
        }

        Assert.Equal(expected, hash.GetCurrentHashAsUInt64());
    }

    private static int addEnemy(InGamePushHitCalculator solver, Random random, float spread)
    {
        var radius = 0.4f + (float)random.NextDouble();
        var centre = new Vector3(Spot(random, spread), radius, Spot(random, spread));
        return solver.add(InGamePushHitType.Enemy, radius, 0.5f + (float)random.NextDouble() * 3f, centre, Vector3.Zero);
    }

    private static Vector3 towardsMiddle(Vector3 at, float speed)
    {
        var flat = new Vector3(-at.X, 0f, -at.Z);
        return flat.LengthSquared > 1f ? flat.Normalized * speed : Vector3.Zero;
    }

    private static float Spot(Random random, float spread) => ((float)random.NextDouble() * 2f - 1f) * spread;
}
