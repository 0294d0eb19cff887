namespace Quillmoss.Tables;

/// <summary>What a car row must hold: a unique name, a price, a turbo faster than its cruise, and a shape.</summary>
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
