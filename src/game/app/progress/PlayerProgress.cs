/*
 * Tracks the player's place as a count of completed levels, a list of level ids and a position in
 * that list. Load chooses the list from the count: tutorial plus default, default alone, or the
 * saved one. IncreaseLevel moves count and position on together and enters a new list when the old
 * one is used up. Load must run before LevelId or LevelReward is read, because until then the list
 * is empty and the reward is null.
 */
using game;

namespace TAV;

/// <summary>The player's place in the game: the tutorial, the default sequence, then endless patterns.</summary>
public sealed class PlayerProgress : IPersistent
{
    /// <summary>The most levels that can be won, so that the level always counts as a signed number.</summary>
    const uint MostCompleted = int.MaxValue;

    const string Structure = "progress";

    uint _completed;
    uint _positionInSequence;
    List<uint> _sequence = [];

    public ObservableValue<bool> TutorialIsOver { get; } = new(!Levels.HasTutorial);

    public LevelReward LevelReward { get; private set; } = null!;

    /// <summary>How many levels were won or skipped.</summary>
    public int Level => (int)_completed;

    public uint LevelId => _sequence[(int)_positionInSequence];

    static LevelSettings Levels => GameSettings.Levels;

    public void Load(DataGame data)
    {
        _completed = SaveCheck.AtMost(data.progress.completed, MostCompleted, Structure, "a count of levels won");
        TutorialIsOver.Value = _completed >= Levels.TutorialLenght;

        // With 3 tutorial and 10 default levels, a count of 2 enters the joined list at 2, a count
        // of 5 enters the default list at 5 - 3 = 2, and a count of 13 takes the saved list.
        if (!TutorialIsOver.Value)
            Enter(SequenceBuilder.BuildDefaultWithTutorial(), _completed);
        else if (SequenceMustBeDefault())
            Enter(SequenceBuilder.BuildDefault(), _completed - (uint)Levels.TutorialLenght);
        else
            EnterSaved(data.progress.sequence, data.progress.position);
        LevelReward = new LevelReward(data);
    }

    public void Save(DataGame data)
    {
        data.progress.completed = _completed;
        data.progress.sequence = [.. _sequence];
        data.progress.position = _positionInSequence;
        LevelReward.Save(data);
    }

    public void IncreaseLevel()
    {
        // The count stays at its limit once there, while the position still moves on.
        _completed = Math.Min(_completed + 1, MostCompleted);
        _positionInSequence++;
        if (TutorialIsOver.Value)
        {
            RenewSequenceIfUsedUp();
        }
        else if (_completed >= Levels.TutorialLenght)
        {
            Enter(SequenceBuilder.BuildDefault(), 0);
            RenewSequenceIfUsedUp();
            // Set last, so that whoever reacts to the change finds the new sequence already
            // entered.
            TutorialIsOver.Value = true;
        }
    }

    public bool SequenceMustBeDefault() => _completed < Levels.DefaultSequence.Count + Levels.TutorialLenght;

    /// <summary>A pattern's sequence as saved, without the levels that the configs lack; one used up is renewed.</summary>
    void EnterSaved(List<uint> sequence, uint position)
    {
        if (position >= sequence.Count)
        {
            SaveCheck.Warn(Structure, $"is at position {position} of a sequence of {sequence.Count} levels",
                "a new sequence begins");
        }

        if (!sequence.TrueForAll(IsLevel))
        {
            SaveCheck.Warn(Structure, $"sequence {string.Join(", ", sequence)} names levels that the configs lack",
                "it goes on without them");
            // The position is recounted over the levels that stay: in 4, 9, 7 with 9 unknown,
            // position 2 becomes 1 and still means 7.
            position = (uint)sequence.Take((int)Math.Min(position, (uint)sequence.Count)).Count(IsLevel);
            sequence = sequence.FindAll(IsLevel);
        }

        Enter(sequence, position);
        RenewSequenceIfUsedUp();
    }

    static bool IsLevel(uint id) => Levels.GetAll.Any(level => level.ID == id);

    void RenewSequenceIfUsedUp()
    {
        if (_positionInSequence >= _sequence.Count)
            Enter(SequenceBuilder.BuildByPattern(Levels.GetRandomPattern()), 0);
    }

    void Enter(List<uint> sequence, uint position)
    {
        // Kept without a copy, and it may be the list that the settings handed out, so replace it
        // rather than edit it.
        _sequence = sequence;
        _positionInSequence = position;
    }
}
