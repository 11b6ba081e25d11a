using game;

namespace TAV;

/// <summary>The player's place in the game: the tutorial, the default sequence, then endless patterns.</summary>
public sealed class PlayerProgress : IPersistent
{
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
        _completed = data.progress.completed;
        _sequence = data.progress.sequence;
        _positionInSequence = data.progress.position;
        TutorialIsOver.Value = _completed >= Levels.TutorialLenght;

        if (!TutorialIsOver.Value)
            Enter(SequenceBuilder.BuildDefaultWithTutorial(), _completed);
        else if (SequenceMustBeDefault())
            Enter(SequenceBuilder.BuildDefault(), _completed - (uint)Levels.TutorialLenght);
        else
            RenewSequenceIfUsedUp();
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
        _completed++;
        _positionInSequence++;
        if (TutorialIsOver.Value)
        {
            RenewSequenceIfUsedUp();
        }
        else if (_completed >= Levels.TutorialLenght)
        {
            Enter(SequenceBuilder.BuildDefault(), 0);
            RenewSequenceIfUsedUp();
            TutorialIsOver.Value = true;
        }
    }

    public bool SequenceMustBeDefault() => _completed < Levels.DefaultSequence.Count + Levels.TutorialLenght;

    void RenewSequenceIfUsedUp()
    {
        if (_positionInSequence >= _sequence.Count)
            Enter(SequenceBuilder.BuildByPattern(Levels.GetRandomPattern()), 0);
    }

    void Enter(List<uint> sequence, uint position)
    {
        _sequence = sequence;
        _positionInSequence = position;
    }
}
