/*
 * Checks the Card table against the constants, tables and art that depend on it. Check first tests
 * the fallback and mini-game cards and the shop bands, then takes each card through its grade and
 * prices, its bonus, its special buff and its art. What a bonus may be depends on the card's type,
 * while the special buff is tied to a room that takes that type.
 */
using Korvine.Engine;
using Qor;
using static Korvine.Game.Config;

namespace Korvine.Tools;

/// <summary>The cards that the code names exist, each card's buffs suit its type, and its <c>img</c> names its art.</summary>
public sealed class CardCheck : RowCheck
{
    protected override void Check()
    {
        var cards = Read<Card>();
        int[] themes = [.. Read<EventInfo>().DataList.Select(row => row.theme).Distinct()];
        RequireRow(cards, FALLBACK_CARD_IDX, card => card.ExistsInCampaign(), "the fallback card must exist in normal mode");
        // The card must pass for all themes in EventInfo at once, so a manager, which belongs to a
        // single theme, fails as soon as there are two.
        RequireRow(cards, EVENT_FALLBACK_CARD_IDX, card => themes.All(card.ExistsInEvent),
            "the fallback card must suit every theme");
        RequireRow(cards, MINIGAME_CARD_IDX, card => card.CardType == E_CARDTYPE.MiniGame, "this must be the mini-game card");

        // Distinct keeps the order of first appearance, so the stages 1, 1, 0, 2, 3 give the bands
        // 1, 2, 3, while 1, 3, 2 stays out of order and fails. Cards with shop_stage 0 or less are
        // left out.
        int[] bands = [.. cards.DataList.Select(card => card.shop_stage).Where(stage => stage > 0).Distinct()];
        Require(bands is [1, ..] && Rises(bands), cards.Source, "the shop_stage bands must ascend from 1");

        foreach (var (card, at) in Rows(cards))
        {
            // The grade is an index into CARD_GRADE_STR whose entry 0 is no valid grade, so with
            // five entries the grades run from 1 to 4.
            Require(card.grade >= 1 && card.grade < CARD_GRADE_STR.Count, at, $"there is no grade {card.grade}");
            Require(card.gem_price > 0 && card.point > 0, at, "gem_price and point must be positive");
            CheckBonus(card, at);
            CheckSpecialBuff(card, at);
            CheckArt(card, at);
        }
    }

    // Missing art shows no error in play: an empty frame, a stand-in figure or a bare stake-out.
    private void CheckArt(CardData card, SourceLine at)
    {
        Func<string, bool> sprite = ArtCheck.Exists(Content);
        TemplateLibrary templates = TemplateLibrary.Of(Content, typeof(Korvine.Game.GameApp).Assembly);
        // Gaps are collected first so that one message names all the art a card lacks. A stake-out
        // card needs up to three pieces, a mini-game card only its sprite.
        List<string> missing = [];
        if (!sprite($"cards/{card.img}"))
            missing.Add($"sprite 'cards/{card.img}'");
        if (card.CardType is not E_CARDTYPE.MiniGame && !templates.Exists($"Tav/{card.img}"))
            missing.Add($"template 'Tav/{card.img}'");
        if (card.CardType is E_CARDTYPE.StakeOut && !sprite($"dynamic/Dynamic_{card.img}"))
            missing.Add($"sprite 'dynamic/Dynamic_{card.img}'");
        Require(missing.Count == 0, at, $"img '{card.img}' names no art: there is no {string.Join(" nor ", missing)}");
    }

    private void CheckBonus(CardData card, SourceLine at)
    {
        // An open_type of 0 fails here too, because such a card also exists in events.
        if (card.CardType is E_CARDTYPE.StakeOut or E_CARDTYPE.MiniGame)
            Require(card.ExistsInCampaign() && !card.ExistsInEvents(), at, "stake-out and mini-game cards must have open_type 2");

        switch (card.CardType)
        {
            case E_CARDTYPE.StakeOut:
                Require(card.BonusType == E_BUFFTYPE.Produce_Item, at, "a stake-out card must have bonus_type 5");
                // The production row is found by the card's own idx, so a new stake-out card needs
                // a row in CardUpgrade_Produce as well.
                RequireRow(Read<CardUpgrade_Produce>(), card.idx, row => row.time > 0, "time must be positive");
                break;
            case E_CARDTYPE.MiniGame:
                Require(card is { idx: MINIGAME_CARD_IDX, BonusType: E_BUFFTYPE.Increase_Minigame_Stat }, at,
                    $"the only mini-game card is {MINIGAME_CARD_IDX}, with bonus_type 6");
                break;
            // All remaining types count as room cards: they need a room buff, a type up to Physica
            // or else Roulette, and at least one room with the same card_type.
            default:
                Require(IsRoomBuff(card.bonus_type), at, "a room card must have bonus_type 1, 2 or 3");
                Require(card.CardType is <= E_CARDTYPE.Physica or E_CARDTYPE.Roulette, at,
                    $"a rebirth does nothing for cards of type {card.type}");
                Require(Read<RoomInfo>().DataList.Any(room => room.card_type == card.type), at,
                    $"no room takes cards of type {card.type}");
                break;
        }
    }

    private void CheckSpecialBuff(CardData card, SourceLine at)
    {
        // A buff_object of -1 means no special buff, so buff_type and buff_value are then not
        // looked at.
        if (card.buff_object == -1)
            return;

        // An unknown room makes the left side null, which equals no type, so a missing room and a
        // room of another type fail alike.
        Require(Read<RoomInfo>().Find(card.buff_object)?.card_type == card.type, at,
            "buff_object must be -1 or a room of the card's type");
        Require(IsRoomBuff(card.buff_type) && card.buff_value > 0, at, "a special buff must be of type 1, 2 or 3 and positive");
    }

    /// <summary>
    /// SetBonusCheck applies the same rule to set bonuses, so a change here affects both checks.
    /// </summary>
    internal static bool IsRoomBuff(int type) =>
        (E_BUFFTYPE)type is E_BUFFTYPE.Increase_Value or E_BUFFTYPE.Decrease_Price or E_BUFFTYPE.Decrease_Cooltime;
}
