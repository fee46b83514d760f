/*
 * Pictures chosen steps of the tutorials, each reached by beginning the tutorial and tapping
 * through it.
 */
using Korvine.Game;

namespace Korvine.Tools;

public sealed class TutorialShots : IShotList
{
    private const float UntilTyped = 5;

    public IEnumerable<Shot> Shots =>
    [
        Step(TutorialKey.One, 0),
        Step(TutorialKey.One, 1),
        Step(TutorialKey.One, 2),
        Step(TutorialKey.Six, 5),
        Step(TutorialKey.Six, 6),
        Step(TutorialKey.Nine, 1),
        Step(TutorialKey.Ten, 2),
        Step(TutorialKey.Thirteen, 1),
        Step(TutorialKey.Thirteen, 2),
        Step(TutorialKey.Fifteen, 0),
    ];

    /// <summary>
    /// The tap count also ends the shot's name, so each pair of key and count must be listed once.
    /// UntilTyped then gives the step's text time to finish.
    /// </summary>
    private static Shot Step(string key, int tapSteps) => new($"Tutorial_{key}_{tapSteps}", studio =>
    {
        studio.Game.BeginTutorial(key).FollowTutorial(tapSteps);
        studio.Host.Run(UntilTyped);
    });
}
