using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmoss.Platform;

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

        protected override void Update()
        {
            transform.Translate(0f, 0f, speed * Time.deltaTime, Space.World);
            if (transform.Position.Z < -40f)
            {
                transform.Position = new Vector3(transform.Position.X, 0f, 40f);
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
            obj.transform.Position = new Vector3(i % 10 * 2f, 0f, i * 0.4f - 40f);
            obj.AddComponent<Mover>().speed = i < 10 ? -30f : -5f - i % 7;
            if (i < 100)
            {
                var collider = obj.AddComponent<BoxCollider>();
                collider.isTrigger = true;
                if (i < 10)
                {
                    obj.AddComponent<Rigidbody>();
                }
            }
        }

        host.Run(600);
    }

    [Benchmark]
    public void Frame() => host.Frame();
}
