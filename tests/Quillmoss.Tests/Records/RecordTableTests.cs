/*
 * Checks the order and limits of RecordTable and how RecordsJson reads and writes it. Runs rank by
 * score, then distance, then coins, and a full tie goes below the older run. Add returns the place
 * from 1, or 0 when the run is not kept, and Of gives a world's runs best first. The file tests
 * feed old, damaged or unusual JSON to the reader and compare what is left.
 */
using System.Text;
using Quillmoss.Ranks;
using Xunit;

namespace Quillmoss.Tests.Records;

public sealed class RecordTableTests
{
    /// <summary>
    /// Ranks are those at the moment of adding. In the last row 5 to 1 take places 1 to 5, then 10
    /// to 6 push in above them at 1 to 5 and fill the table; the final 0 finds ten better runs and
    /// gets rank 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 300, 100, 200 }, new[] { 1, 2, 2 }, new[] { 300, 200, 100 })]
    [InlineData(new[] { 100, 100 }, new[] { 1, 2 }, new[] { 100, 100 })] // a tie ranks below the older run
    [InlineData(new[] { 5, 4, 3, 2, 1, 10, 9, 8, 7, 6, 0 }, new[] { 1, 2, 3, 4, 5, 1, 2, 3, 4, 5, 0 }, new[] { 10, 9, 8, 7, 6, 5, 4, 3, 2, 1 })]
    public void Runs_take_their_places_best_first_and_only_ten_stay(int[] distances, int[] ranks, int[] table)
    {
        var records = new RecordTable(2);
        for (var i = 0; i < distances.Length; i++)
        {
            Assert.Equal(ranks[i], records.Add(1, new RecordEntry(distances[i], 0, "Car", "2026-12-23")));
        }

        var kept = new List<int>();
        foreach (var run in records.Of(1))
        {
            kept.Add(run.distance);
        }

        Assert.Equal(table, kept);
        // The runs went to world 1, so world 0 must still be empty.
        Assert.Empty(records.Of(0));
    }

    [Fact]
    public void Coins_part_two_runs_of_the_same_distance()
    {
        var records = new RecordTable(1);
        records.Add(0, new RecordEntry(500, 10, "A", "d"));

        // Eleven coins beat ten at 500 m and take place 1, moving the first run to 2. The next run
        // equals that older one in full, so it goes below it, to 3.
        Assert.Equal(1, records.Add(0, new RecordEntry(500, 11, "B", "d")));
        Assert.Equal(3, records.Add(0, new RecordEntry(500, 10, "C", "d")));
    }

    [Fact]
    public void The_score_ranks_first_and_distance_only_parts_equal_scores()
    {
        var records = new RecordTable(1);
        records.Add(0, new RecordEntry(3000, 10, "A", "d", 4000, 190));
        // The last two arguments are score and top speed. 1200 m with 6000 points beats 3000 m
        // with 4000; 3500 m with 4000 points then ties on score and passes the 3000 m run on
        // distance, at place 2.
        Assert.Equal(1, records.Add(0, new RecordEntry(1200, 0, "B", "d", 6000, 240)));
        Assert.Equal(2, records.Add(0, new RecordEntry(3500, 0, "C", "d", 4000, 150)));
        Assert.Equal(new[] { 1200, 3500, 3000 }, Distances(records, 0));
    }

    [Fact]
    public void A_file_written_before_scores_reads_its_runs_with_none_and_they_rank_under_scored_runs()
    {
        var names = new[] { "W0" };
        var json = """
            {"version": 1, "worlds": {"W0": [
              {"distance": 5200, "coins": 40, "car": "Red", "date": "2026-12-01"},
              {"distance": 900, "coins": 5, "car": "Red", "date": "2026-12-02"}
            ]}}
            """;
        var table = RecordsJson.Read(Encoding.UTF8.GetBytes(json), names);
        Assert.Equal(new[] { 5200, 900 }, Distances(table, 0));
        Assert.Equal(0, table.Of(0)[0].score);
        Assert.Equal(0, table.Of(0)[0].topKmh);

        // The old runs have a score of 0, so 300 m with 350 points goes above 5200 m. The table,
        // now mixed, must also come through writing and reading unchanged.
        Assert.Equal(1, table.Add(0, new RecordEntry(300, 1, "Blue", "2026-12-03", 350, 160)));
        var again = RecordsJson.Read(RecordsJson.Write(table, names), names);
        Assert.Equal(table.Of(0), again.Of(0));
    }

    [Fact]
    public void A_world_the_table_does_not_know_takes_no_run()
    {
        var records = new RecordTable(1);
        // An index past the end or below zero gives 0, the same answer as for a run that is not
        // good enough, and does not throw.
        Assert.Equal(0, records.Add(3, new RecordEntry(500, 10, "A", "d")));
        Assert.Equal(0, records.Add(-1, new RecordEntry(500, 10, "A", "d")));
    }

    [Fact]
    public void Damaged_runs_in_the_file_are_left_out_and_the_rest_kept()
    {
        var names = new[] { "W0", "W1" };
        var json = """
            {"version": 1, "worlds": {
              "W0": [
                {"distance": 900, "coins": 5, "car": "Red", "date": "2026-12-01"},
                {"distance": -3, "coins": 5, "car": "Red", "date": "2026-12-01"},
                {"distance": "far", "coins": 5, "car": "Red", "date": "2026-12-01"},
                {"distance": 700, "coins": 5, "date": "2026-12-01"},
                {"distance": 800, "coins": 2, "car": "Blue", "date": "2026-12-02"},
                7
              ],
              "W1": "none",
              "Gone": [{"distance": 1, "coins": 1, "car": "X", "date": "d"}]
            }}
            """;

        var table = RecordsJson.Read(Encoding.UTF8.GetBytes(json), names);

        // Left out are the negative distance, the distance given as text, the run without a car
        // and the bare 7. One bad run does not cost its neighbours. "W1" holds no list and reads
        // as empty, and "Gone" is not among the names.
        Assert.Equal(new[] { 900, 800 }, Distances(table, 0));
        Assert.Empty(table.Of(1));
    }

    /// <summary>
    /// The cases are no text at all, cut-off JSON, a root that is an array, and an object whose
    /// "worlds" has the wrong type. None of them may throw.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("[]")]
    [InlineData("{\"worlds\": []}")]
    public void A_file_that_is_no_records_object_reads_as_an_empty_table(string text)
    {
        var table = RecordsJson.Read(Encoding.UTF8.GetBytes(text), new[] { "W0" });
        Assert.Empty(table.Of(0));
    }

    [Fact]
    public void The_file_gives_back_what_it_was_given()
    {
        var names = new[] { "W0", "W1" };
        var table = new RecordTable(2);
        table.Add(0, new RecordEntry(120, 3, "Red", "2026-12-20"));
        // The quotes in the car's name have to be escaped on writing, or the file would not parse.
        // This run has a score and top speed while the other has none, so both forms are covered.
        table.Add(1, new RecordEntry(4000, 250, "Blue \"Bolt\"", "2026-12-21", 9120, 231));

        var read = RecordsJson.Read(RecordsJson.Write(table, names), names);

        Assert.Equal(table.Of(0), read.Of(0));
        Assert.Equal(table.Of(1), read.Of(1));
    }

    private static int[] Distances(RecordTable table, int world)
    {
        var list = new List<int>();
        foreach (var run in table.Of(world))
        {
            list.Add(run.distance);
        }

        return list.ToArray();
    }
}
