/*
 * Checks which level PlayerProgress offers in each of its stages: the tutorial, the default order
 * and the patterns that follow without end. The constructor replaces the game's level settings
 * with five small levels, and Dispose loads the real ones again because the settings are shared.
 * Loaded makes a new progress from a state, as a restart would.
 */
using game;
using TAV;
using static game.EnumLevelType;

namespace Game.Tests;

public sealed class ProgressTests : GameTest
{
    /// <summary>
    /// The level ID is the index plus one: 1 and 2 are tutorials, 3 and 4 are common, and 5 is the
    /// boss.
    /// </summary>
    static readonly EnumLevelType[] typeOfLevel = [TUTORIAL, TUTORIAL, COMMON, COMMON, BOSS];

    public ProgressTests() => UseLevels([3, 5, 4]);

    public override void Dispose()
    {
        G.Instance.LoadGameSettings();
        base.Dispose();
    }

    [Fact]
    public void The_tutorial_leads_to_the_default_order_and_that_to_endless_patterns()
    {
        var progress = Loaded(new DataGame());
        var played = new List<uint>();
        // Thirteen rounds are two tutorial levels, three of the default order and two patterns of
        // four. The place is saved and loaded in each round, so a pattern must survive a restart
        // halfway through.
        for (var completed = 0; completed < 13; completed++)
        {
            Assert.Equal(completed >= 2, progress.TutorialIsOver.Value);
            played.Add(progress.LevelId);

            var saved = new DataGame();
            progress.Save(saved);
            Assert.Equal(progress.LevelId, Loaded(saved).LevelId);
            progress.IncreaseLevel();
        }

        Assert.Equal([1, 2, 3, 5, 4], played[..5]);
        // A pattern asks for three common levels but only 3 and 4 exist: both come first, in
        // either order, then one of them again, then the boss.
        Assert.All(played[5..].Chunk(4), pattern =>
        {
            Assert.Equal([3u, 4u], pattern[..2].Order());
            Assert.Equal([COMMON, BOSS], pattern[2..].Select(id => typeOfLevel[id - 1]));
        });
    }

    [Theory]
    [InlineData(3, 0, new uint[] { 5 })] // the default order wins over what was saved
    [InlineData(9, 1, new uint[] { 1 })]
    [InlineData(9, 2, new uint[] { 3, 4 })] // a sequence that is used up gives way to a pattern
    public void A_saved_place_is_kept_only_in_the_pattern_stage(uint completed, uint position, uint[] expected)
    {
        // With 3 completed, two were tutorials and one was from the default order 3, 5, 4, so 5 is
        // next whatever the saved sequence says. With 9, position 1 of the saved sequence gives 1,
        // and position 2 is past its end.
        var saved = new DataGame { progress = new() { completed = completed, position = position, sequence = [2, 1] } };
        Assert.Contains(Loaded(saved).LevelId, expected);
    }

    [Fact]
    public void A_tutorial_level_in_the_default_order_is_refused() =>
        Assert.Equal(
            "Default sequence has tutorial level.", Assert.ThrowsAny<Exception>(() => UseLevels([3, 2])).Message);

    static PlayerProgress Loaded(DataGame state)
    {
        var progress = new PlayerProgress();
        progress.Load(state);
        return progress;
    }

    static void UseLevels(List<uint> original) => GameSettings.Load(
        new ConfGameLevels
        {
            original = original,
            customPatterns = [new() { sequence = [COMMON, COMMON, COMMON, BOSS] }],
            levels = [.. typeOfLevel.Select((type, i) => new ConfLevelData { levelID = (uint)i + 1, levelType = type })],
        },
        new ConfGameBuffs());
}
