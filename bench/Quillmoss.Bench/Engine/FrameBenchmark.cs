using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmoss.Platform.Collision;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Services;

namespace Quillmoss.Bench;

/// <summary>
/// One steady-state engine frame: 200 active behaviours that move their objects, 100 trigger colliders, 10 of
/// them on rigid bodies that sweep through the rest. Goals: 0 bytes allocated a frame, median at most 20 µs.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrameBenchmark
{
    private sealed class Mover : Behaviour
    {
        public float speed;

        protected override void OnFrame()
        {
            Transform.Translate(0f, 0f, speed * Clock.Delta, Space.World);
            if (Transform.Position.Z < -40f)
            {
                Transform.Position = new Vector3(Transform.Position.X, 0f, 40f);
            }
        }
    }

    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToConsole = false;
        host = new HeadlessHost(seed: 3);
        for (var i = 0; i < 200; i++)
        {
            var obj = new SceneObject("mover" + i);
            obj.Transform.Position = new Vector3(i % 10 * 2f, 0f, i * 0.4f - 40f);
            obj.Attach<Mover>().speed = i < 10 ? -30f : -5f - i % 7;
            if (i < 100)
            {
                var collider = obj.Attach<BoxCollider>();
                collider.isTrigger = true;
                if (i < 10)
                {
                    obj.Attach<Rigidbody>();
                }
            }
        }

        host.Run(600);
    }

    [Benchmark]
    public void Frame() => host.Frame();
}
