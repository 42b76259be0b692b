/*
 * Writes a played season to five CSV files and a PNG chart in one folder, and returns their paths
 * in the order written. The rows and figures come from the season's ledger, days, battles and
 * flows; here they are only paired with headers and file names. An existing file of the same name
 * is overwritten.
 */
namespace RirazOvuviru.Dev;

/// <summary>The season's files: the table and the daily figures as CSV, and the chart.</summary>
public static class SeasonReport
{
    public static List<string> Write(Season season, string folder)
    {
        Directory.CreateDirectory(folder);
        var table = Path.Combine(folder, "table.csv");
        File.WriteAllText(table, season.Ledger.Csv());
        // The union over the days, sorted by ordinal, goes to header and rows alike, so columns
        // match even where a day lacks a currency.
        var currencies = season.Days.SelectMany(day => day.Currencies.Keys).Distinct().Order(StringComparer.Ordinal).ToList();
        var days = Path.Combine(folder, "days.csv");
        File.WriteAllLines(days, [DayFigures.CsvHeader(currencies), .. season.Days.Select(day => day.CsvRow(currencies))]);
        var battles = Path.Combine(folder, "battles.csv");
        File.WriteAllLines(battles, ["day,type,level,difficulty,result,lives,kills,steps,actions,start_coins,start_lives,harder", .. season.Played.Select(battle => battle.CsvRow())]);
        var flows = Path.Combine(folder, "flows.csv");
        File.WriteAllLines(flows, season.Flows.Csv(season.Days));
        var uses = Path.Combine(folder, "uses.csv");
        File.WriteAllLines(uses, season.Flows.UsesCsv());
        var chart = Path.Combine(folder, "days.png");
        SeasonChart.Draw(season.Days, season.Flows, chart);
        return [table, days, battles, flows, uses, chart];
    }
}
