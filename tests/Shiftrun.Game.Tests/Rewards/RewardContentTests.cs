/*
 * Checks that GameContent.Load refuses reward content that breaks a rule and that the exception
 * names the file, the field and the fault. Each row of Faults describes one change; the test
 * copies the default content into a new temporary folder, applies the change to one file there and
 * loads that folder, so the default files stay untouched.
 */
using System.Text.Json.Nodes;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.Tests.Rewards;

public class RewardContentTests
{
    /// <summary>
    /// For example, "Datas.3.NumberCoinReplace" sets that field of entry 3 to 0, and the error must
    /// name it as "Datas[3].NumberCoinReplace". A "+" in place of the index adds an entry instead.
    /// </summary>
    public static TheoryData<string, string, string, string> Faults => new()
    {
        // file, JSON path to change (list.index.field), field named, fault
        { "DataRewardEndGame.json", "Datas.3.NumberCoinReplace", "Datas[3].NumberCoinReplace", "must be above 0" },
        { "DataLuckyWheel.json", "Rewards.1.NumberCoinReplace", "Rewards[1].NumberCoinReplace", "must be above 0" },
        { "DataLuckyWheel.json", "ListDataReceiveFrees.0.NumberCoinReplace", "ListDataReceiveFrees[0].NumberCoinReplace", "must be above 0" },
        { "DataLuckyWheel.json", "ListDataReceiveFrees.+", "ListDataReceiveFrees", "at most 4 milestones" },
    };

    [Theory, MemberData(nameof(Faults))]
    public void Reward_content_that_would_pay_nothing_or_hide_a_milestone_is_refused_by_name(string file, string change, string field, string fault)
    {
        string dir = Path.Combine(Path.GetTempPath(), "shiftrun-rewards-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // The whole set of JSON files is copied because Load takes a folder, and the changed
            // value has to be the only fault in it.
            foreach (var f in Directory.GetFiles(GameContent.DefaultDirectory, "*.json")) File.Copy(f, Path.Combine(dir, Path.GetFileName(f)));
            string path = Path.Combine(dir, file);
            var json = JsonNode.Parse(File.ReadAllText(path))!;
            var parts = change.Split('.');
            var list = json[parts[0]]!.AsArray();
            if (parts[1] == "+")
            {
                // A fifth milestone past the last one, still within the bar.
                var extra = JsonNode.Parse(list[^1]!.ToJsonString())!;
                // The old last entry drops to 19 and the new one takes 20, so the two differ and
                // only the number of milestones breaks a rule.
                list[^1]!["NumberWin"] = 19;
                extra["NumberWin"] = 20;
                list.Add(extra);
            }
            else list[int.Parse(parts[1])]![parts[2]] = 0;
            File.WriteAllText(path, json.ToJsonString());

            var error = Assert.Throws<ContentException>(() => GameContent.Load(dir));
            Assert.Equal(file, error.File);
            Assert.Equal(field, error.Field);
            Assert.Contains(fault, error.Fault);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
