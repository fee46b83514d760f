/*
 * Moves the first book entry's earnItemTime back five seconds each frame and saves, until its
 * SecondsLeft falls below zero or there is no first entry.
 */
namespace Korvine.Game;

/// <summary>Winds the cool-down of the book's first entry down before the player's eyes.</summary>
public sealed class TutorialEntityCoolTime : TutorialEntity
{
    private const int SecondsPerFrame = 5;

    public override void StartEntity()
    {
        base.StartEntity();
        DoneAfter(WindDown());
    }

    private static IEnumerable<Wait> WindDown()
    {
        while (TutorialTargets.FirstBookEntry is { } entry)
        {
            // Published before the test, so that subscribers also receive the negative value that
            // ends the cool-down.
            entry.RemainTimeProperty.Value = entry.SecondsLeft;
            if (entry.SecondsLeft < 0)
                yield break;

            entry.earnItemTime = entry.earnItemTime.AddSeconds(-SecondsPerFrame);
            User.Save(SaveDataType.BookData);
            yield return Wait.NextFrame;
        }
    }
}
