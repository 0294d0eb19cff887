namespace Quillmoss.Tables;

/// <summary>
/// What a car row must hold: a unique name, a price, a turbo faster than its cruise, a shape, and handling with a top
/// speed above the cruise and a nitro length within its range; and what each world's line-up must hold: one car per class (the save keeps that many per
/// world), names unique across the game, the first car free, prices rising along the shop, and speeds within what the
/// road's spacing was tuned for.
/// </summary>
internal static class CarRows
{
    /// <summary>Road speeds a car may cruise at: below the first, the road crawls; above the last, traffic cannot be read.</summary>
    public const float SlowestSpeed = 1.5f;
    public const float FastestTurbo = 12f;

    /// <summary>Seconds a car's nitro may last: shorter, three bolts buy too little; longer, it carries a run by itself.</summary>
    public const float ShortestNitro = 9f;
    public const float LongestNitro = 15f;

    /// <summary>The car shop's levels per track, the last one's turbo being the fastest a car reaches.</summary>
    public const int UpgradeLevels = 5;

    /// <summary>A world after the last line-up offers the classes themselves, so there may be fewer line-ups than worlds.</summary>
    public static string? LineUpProblem(CarDefinition[][] lineUps, int classes)
    {
        for (var w = 0; w < lineUps.Length; w++)
        {
            var cars = lineUps[w];
            if (cars.Length != classes)
            {
                return "car table, world " + Count(w + 1) + ": " + Count(cars.Length) + " cars, not one of each of the " + Count(classes) + " classes";
            }

            for (var c = 0; c < cars.Length; c++)
            {
                if (LineUpRowProblem(lineUps, w, c) is { } problem)
                {
                    return "car table, world " + Count(w + 1) + " row " + Count(c + 1) + " (" + (string.IsNullOrEmpty(cars[c].carName) ? "unnamed" : cars[c].carName) + "): " + problem;
                }
            }
        }

        return null;
    }

    private static string? LineUpRowProblem(CarDefinition[][] lineUps, int w, int c)
    {
        var cars = lineUps[w];
        var car = cars[c];
        return RowProblem(cars, c) is { } own ? own
            : NamedInEarlierWorld(lineUps, w, car.carName) ? "the name of a car of another world"
            : c == 0 && car.cost != 0 ? "a first car that is not free"
            : c > 0 && car.cost <= cars[c - 1].cost ? "a price not above the car before it"
            : car.carSpeed < SlowestSpeed || car.turboSpeed + car.carTurboSpeedIncreaser * (UpgradeLevels - 1) > FastestTurbo ? "speeds outside " + SlowestSpeed.ToString(System.Globalization.CultureInfo.InvariantCulture) + " to " + FastestTurbo.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : null;
    }

    private static bool NamedInEarlierWorld(CarDefinition[][] lineUps, int w, string name)
    {
        for (var i = 0; i < w; i++)
        {
            for (var j = 0; j < lineUps[i].Length; j++)
            {
                if (lineUps[i][j].carName == name)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static string Seconds(float s) => s.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string Count(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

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
            : !(h.nitroSeconds >= ShortestNitro && h.nitroSeconds <= LongestNitro) ? "a nitro length outside " + Seconds(ShortestNitro) + " to " + Seconds(LongestNitro) + " s"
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
