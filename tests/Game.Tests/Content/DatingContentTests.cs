using Engine.Resources;
using Game.Modes.Dating;

namespace Game.Tests.Content;

/// <summary>
/// The dating scene's sample as the list and the play chain read it: sixty characters in two sides of thirty, each
/// with a chat and a date part of six to ten questions whose answers are scored 0, 1 and 2, every part able to reach
/// the 60 points of a reward, the pictures there, and the status records holding what the screens read.
/// </summary>
public class DatingContentTests
{
    private static readonly RemoteData Data = SampleDocuments.Read("dating");

    [Fact]
    public void Sixty_characters_with_ids_from_one_and_a_few_open_on_each_side()
    {
        var all = Data.Data!;

        Assert.Equal(60, all.Count);
        Assert.Equal(Enumerable.Range(1, 60), all.Select(c => c.StageId));
        foreach (var side in new[] { all.Take(30).ToArray(), all.Skip(30).ToArray() })
        {
            Assert.InRange(side.Count(c => c.FirstOpen == 1), 2, 6);
            Assert.Equal(1, side[0].FirstOpen); // the first page offers a part at once
            Assert.NotEqual(1, side[1].FirstOpen); // and a character to unlock
        }
        Assert.All(all, c => Assert.False(string.IsNullOrEmpty(c.Name) || string.IsNullOrEmpty(c.Job) || string.IsNullOrEmpty(c.Profile)));
    }

    [Fact]
    public void Every_part_has_six_to_ten_questions_of_four_answers_that_can_reach_60_points()
    {
        foreach (var c in Data.Data!)
        {
            Assert.Equal(2, c.Type!.Count);
            foreach (var part in c.Type)
            {
                var questions = part.Section!;
                Assert.InRange(questions.Count, 6, 10);
                Assert.All(questions, q =>
                {
                    var scores = Enumerable.Range(1, 4).Select(k => DateManager.AnswerScore(q, k)).Order().ToArray();
                    Assert.Equal(new[] { 0, 0, 1, 2 }, scores);
                    Assert.All(Enumerable.Range(1, 4), k => Assert.False(string.IsNullOrEmpty(DateManager.AnswerText(q, k))));
                });
                // Answered with its 2s, the part is worth its reward.
                Assert.True(questions.Count * 2 * DateResultLayer.ScoreFactor >= DatingResultBase<DateManager>.RewardPoints);
            }
        }
    }

    [Fact]
    public void The_character_pictures_and_the_date_backgrounds_are_there()
    {
        var assets = ResourceStore.FindAssetsDirectory();
        var missing = new List<string>();
        foreach (var c in Data.Data!)
        {
            Check("illust/character/" + DateProfile.PictureName(c.CharacterId));
            foreach (var q in c.Type![1].Section!)
            {
                Check("illust/stage/" + q.Illust!.Replace(".png", ""));
            }
        }
        Assert.Empty(missing);

        void Check(string name)
        {
            if (!File.Exists(Path.Combine(assets, name + ".png")))
            {
                missing.Add(name);
            }
        }
    }

    [Fact]
    public void The_status_records_set_the_review_cadences_and_https_links()
    {
        Assert.Equal(1, Data.StatusAndroid!.ReviewOn);
        Assert.Equal(3, Data.StatusAndroid.ReviewCount);
        Assert.Equal(3, Data.StatusAndroid.InterstitialCount);
        Assert.StartsWith("https://", Data.StatusAndroid.ShareLink);
        Assert.Equal(3, Data.Status!.ReviewCount);
        Assert.StartsWith("https://", Data.Status.ShareLink);
    }
}
