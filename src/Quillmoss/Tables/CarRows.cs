namespace Quillmoss.Tables;

/// <summary>What a car row must hold: a unique name, a price, a turbo faster than its cruise, a shape, and handling with a top speed above the cruise.</summary>
internal static class CarRows
{
    public static string? Problem(CarDefinition[] cars)
    {
        if (cars.Length == 0)
        {
            return "car table: no rows; the game needs at least one car";
        }

        for (var i = 0; i < cars.Length; i++)
        {
            if (RowProblem(cars, i) is { } problem)
            {
                return GameTables.Row("car", i, cars[i].carName, problem);
            }
        }

        return null;
    }

    private static string? RowProblem(CarDefinition[] cars, int i)
    {
        var car = cars[i];
        return string.IsNullOrEmpty(car.carName) ? "no name"
            : SameNameBefore(cars, i) ? "a second row with this name"
            : car.cost < 0 ? "a price below 0"
            : !(car.carSpeed > 0f) ? "a speed that is not above 0"
            : !(car.turboSpeed > car.carSpeed) ? "a turbo speed not above its speed"
            : car.carSpeedIncreaser < 0f || car.carTurboSpeedIncreaser < 0f ? "an upgrade step below 0"
            : car.Shape == null ? "no shape"
            : HandlingProblem(car);
    }

    private static string? HandlingProblem(CarDefinition car)
    {
        var h = car.Handling;
        return h == null ? "no handling"
            : !(h.topSpeed > car.carSpeed) ? "a top speed not above its speed"
            : !(h.acceleration > 0f) || !(h.brake > 0f) ? "an acceleration or brake that is not above 0"
            : !(h.laneChangeSpeed > 0f) ? "a lane change speed that is not above 0"
            : h.topSpeedIncreaser < 0f || h.accelerationIncreaser < 0f ? "a handling upgrade step below 0"
            : null;
    }

    private static bool SameNameBefore(CarDefinition[] cars, int i)
    {
        for (var j = 0; j < i; j++)
        {
            if (cars[j].carName == cars[i].carName)
            {
                return true;
            }
        }

        return false;
    }
}
