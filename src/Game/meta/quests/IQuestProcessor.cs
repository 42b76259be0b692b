namespace RirazOvuviru;

/// <summary>Runs one quest line: activates, resets and completes its quests. Each resets its own; the manager never does.</summary>
public interface IQuestProcessor
{
    void Start();
    void Reset();
    void Update();
}
