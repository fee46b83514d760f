namespace Qor;

/// <summary>The quests of each stage, normal and event.</summary>
public sealed class StageQuest() : PairTable<StageQuestData>(row => (row.stage, row.order));

public sealed record StageQuestData(
    int stage, int order, int quest_type, int quest_object_idx, BigInteger quest_value, int reward_type, int reward_idx,
    int reward_value, int shortcut)
{
    public QuestKind Kind => (QuestKind)quest_type;

    public Config.RewardItem Reward => new(reward_type, reward_idx, reward_value);
}

/// <summary>The texts, icon and announcement of each kind of quest.</summary>
public sealed class QuestType() : Table<QuestTypeData, int>(row => row.type);

public sealed record QuestTypeData(int type, string title, string desc, int cum, string icon, int notice);

/// <summary>The steps of the track of each event stage. <c>clear_value</c> counts from the step before.</summary>
public sealed class EventQuest() : PairTable<EventQuestData>(row => (row.idx, row.order));

public sealed record EventQuestData(
    int idx, int order, BigInteger clear_value, int reward_type, int reward_idx, int reward_value, int pass_reward_type,
    int pass_reward_idx, int pass_reward_value)
{
    public Config.RewardItem Reward => new(reward_type, reward_idx, reward_value);

    public Config.RewardItem PassReward => new(pass_reward_type, pass_reward_idx, pass_reward_value);
}

/// <summary>The lines of the stage-start story; <c>stage</c> numbers a set of lines.</summary>
public sealed class Conversation() : PairTable<ConversationData>(row => (row.stage, row.order));

public sealed record ConversationData(int stage, int order, int character_idx, int icon_position, string text);

/// <summary>The speakers of the story and the tutorial.</summary>
public sealed class Character() : Table<CharacterData, int>(row => row.idx);

public sealed record CharacterData(int idx, string name, string icon);

/// <summary>The character whom the story of each stage names.</summary>
public sealed class StageNpc() : Table<StageNpcData, int>(row => row.stage);

public sealed record StageNpcData(int stage, string img, string color, string name, string desc);

/// <summary>
/// The collection book: for each world, ten pieces of furniture and the cat room, which pay coins on a cool-down.
/// </summary>
public sealed class Collection() : PairTable<CollectionData>(row => (row.group, row.idx));

public sealed record CollectionData(int group, int idx, string name, int coin_type, int count, int cooltime);
