/*
 * Checks that TranslateObject places its shuttle by the game's running time and not by the time it
 * has been switched on. The rows fit a run from x = -7 to 7 in seven seconds and back in seven
 * more, at 60 frames a second.
 */
using System.Numerics;
using Nestavale.Game.Episode1;
using Nestavale.Platform.Core;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Episode1;

public class TranslateObjectTests
{
    [Theory]
    [InlineData(210, 0f)]    // 3.5 s
    [InlineData(420, 7f)]    // 7 s
    [InlineData(630, 0f)]    // 10.5 s, on the way back
    [InlineData(840, -7f)]   // 14 s
    public void A_shuttle_follows_the_game_clock_from_the_start_of_the_game(int frames, float x)
    {
        SceneObject shuttle = null!;
        using var e = new BareEngine().Scene("S", () =>
        {
            shuttle = new SceneObject("Shuttle");
            // The starting x of 3 appears in no expected result, while y and z must stay as set
            // here.
            shuttle.Transform.Position = new Vector3(3, 1.5f, -2);
            shuttle.Add<TranslateObject>();
            // switched on late: its place still follows the clock of the whole game
            shuttle.SetActive(false);
        });
        e.Engine.Start("S");
        e.Step(120);
        shuttle.SetActive(true);
        // The 120 frames spent switched off count towards the total; a shuttle timing itself from
        // activation would be two seconds behind.
        e.Step(frames - 120);
        Assert.Equal(new Vector3(x, 1.5f, -2), shuttle.Transform.Position, new Vector3Comparer(1e-3f));
    }

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that count as equal within the tolerance must share a hash, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
