/*
 * Runs one 600-frame simulation from fixed seeds and compares the final positions as text. Run
 * fills a scene with wanderers that steer, move and spawn more of themselves from the shared
 * Random, so a stray draw or a changed update order can show up in the result. Equal seeds must
 * match, and a different seed must not.
 */
using System.Numerics;

namespace Kelvanor.Engine.Tests.Core;

public class DeterminismTests
{
    private sealed class Wanderer : Behaviour
    {
        public Vector3 Velocity;

        protected internal override void Update()
        {
            // The button is tested first, so on a press Random.Value is not drawn; input therefore
            // shifts the later draws too.
            if (Input.GetButtonDown(InputButtons.Pass) || Random.Value < 0.05f)
            {
                Velocity = new Vector3(Random.Range(-3f, 3f), 0, Random.Range(-3f, 3f));
            }

            Transform.Position += Velocity * Time.DeltaTime;
            if (Random.Range(0, 200) == 0)
            {
                StartCoroutine(SpawnLater());
            }
        }

        private IEnumerator<object?> SpawnLater()
        {
            yield return new WaitForSeconds(Random.Range(0.1f, 0.5f));
            new GameObject("spawn").AddComponent<Wanderer>();
        }
    }

    private static string Run(int seed)
    {
        using var host = new Host(new HostOptions { Seed = seed, ThrowOnError = true });
        host.Scenes.LoadNow("det", _ =>
        {
            for (int i = 0; i < 5; i++)
            {
                new GameObject("w" + i).AddComponent<Wanderer>();
            }
        });
        for (int f = 0; f < 600; f++)
        {
            var input = new InputSnapshot { Buttons = f % 97 == 0 ? InputButtons.Pass : InputButtons.None, Horizontal = MathF.Sin(f * 0.1f) };
            host.Step(1f / 60, input);
        }

        return string.Join(";", EngineObject.FindObjectsOfType<Wanderer>().Select(w => w.Transform.Position.ToString("F5", null)));
    }

    [Fact]
    public void TwoRunsWithOneSeedAndOneInputAreIdentical()
    {
        var a = Run(42);
        Assert.Equal(a, Run(42));
        // Guards against a simulation that ignores its seed, which would pass the check above.
        Assert.NotEqual(a, Run(43));
    }
}
