using Quillmoss.Content;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Content;

public sealed class CarWheelTests
{
    public static TheoryData<string, CarShape> Shapes()
    {
        var data = new TheoryData<string, CarShape>();
        foreach (var car in CarTable.Cars)
        {
            data.Add("player " + car.Shape!.name, car.Shape);
        }

        for (var world = 0; world < WorldTable.Worlds.Length; world++)
        {
            for (var kind = 0; kind < TrafficCarShapes.Kinds; kind++)
            {
                var shape = TrafficCarShapes.Shape(kind, WorldTable.Worlds[world].TrafficPalette!);
                // A cargo box sits over its rear wheels by design; only the cab's body is lofted round them.
                if (shape.CargoLength == 0f)
                {
                    data.Add($"traffic {shape.name} in world {world}", shape);
                }
            }
        }

        return data;
    }

    // The loft's top line, from the rear bumper (0) to the nose (1), as the body builder lays its stations.
    private static float BodyTop(CarShape s, float f)
    {
        (float at, float top)[] line =
        {
            (0f, s.Tail - 0.06f), (0.04f, s.Tail), (s.RearGlass, s.Tail + 0.03f), (s.RoofRear, s.Roof), (s.RoofFront, s.Roof),
            (s.Screen, s.Hood), (0.95f, s.Nose), (1f, s.Nose - 0.05f),
        };
        for (var i = 1; i < line.Length; i++)
        {
            if (f <= line[i].at)
            {
                var span = MathF.Max(line[i].at - line[i - 1].at, 1e-4f);
                return line[i - 1].top + (line[i].top - line[i - 1].top) * (f - line[i - 1].at) / span;
            }
        }

        return line[^1].top;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_wheel_stays_under_the_body_over_it(string which, CarShape shape)
    {
        // The tyre is an octagon standing on a flat edge: its top is r·cos(π/8) + r above the road.
        var wheelTop = shape.WheelRadius * MathF.Cos(MathF.PI / 8f) + shape.WheelRadius;
        foreach (var axle in new[] { shape.AxleInset, 1f - shape.AxleInset })
        {
            var top = BodyTop(shape, axle);
            Assert.True(wheelTop <= top - 0.02f, $"{which}: the wheel at {axle:F2} of its length reaches {wheelTop:F2}, through the body at {top:F2}");
        }
    }
}
