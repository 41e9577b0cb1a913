/*
 * Takes the calls that change a player's towers, potentials and decks. Each one hands the user of
 * its request to Serve, which checks the session and runs the lambda on the account inside one
 * transaction. The lambda only picks the rule in workshop or decks and unpacks the request for it.
 */
using Grpc.Core;
using Lobby;

namespace Timberkeep.LocalServices.LobbyCalls;

internal sealed partial class LobbyRpcs
{
    /// <summary>
    /// The type argument is spelled out because a target-typed new() gives the compiler nothing to
    /// infer it from. Advance returns a bare result, which is wrapped here, while Reroll and the
    /// deck methods build the whole reply.
    /// </summary>
    public override Task<AdvanceTowerTierResponse> AdvanceTowerTier(AdvanceTowerTierRequest request, ServerCallContext context) =>
        Serve<AdvanceTowerTierResponse>(request.User, account => new() { Result = workshop.Advance(account, request.TowerID) });

    public override Task<ResetTowerPotentialOptionResponse> ResetTowerPotentialOption(
        ResetTowerPotentialOptionRequest request, ServerCallContext context) =>
        Serve(request.User, account => workshop.Reroll(account, request.TowerID));

    public override Task<ApplyTowerPotentialOptionResponse> ApplyTowerPotentialOption(
        ApplyTowerPotentialOptionRequest request, ServerCallContext context) =>
        Serve<ApplyTowerPotentialOptionResponse>(request.User, account => new() { Result = workshop.Apply(account, request.TowerID) });

    public override Task<RestoreTowerPotentialOptionResponse> RestoreTowerPotentialOption(
        RestoreTowerPotentialOptionRequest request, ServerCallContext context) =>
        Serve<RestoreTowerPotentialOptionResponse>(request.User, account => new() { Result = workshop.Restore(account, request.TowerID) });

    public override Task<ChangeTowerDeckIndexResponse> ChangeTowerDeckIndex(
        ChangeTowerDeckIndexRequest request, ServerCallContext context) =>
        Serve(request.User, account => decks.ChooseTowerDeck(account, request.DeckIndex));

    /// <summary>
    /// The spread copies the repeated field, so the deck that is passed on shares no list with the
    /// request.
    /// </summary>
    public override Task<ChangeTowerDeckSlotResponse> ChangeTowerDeckSlot(ChangeTowerDeckSlotRequest request, ServerCallContext context) =>
        Serve(request.User, account => decks.FillTowerDeck(account, request.DeckIndex, [.. request.Slots]));

    public override Task<ChangeMonsterDeckIndexResponse> ChangeMonsterDeckIndex(
        ChangeMonsterDeckIndexRequest request, ServerCallContext context) =>
        Serve(request.User, account => decks.ChooseMonsterDeck(account, request.DeckIndex));

    /// <summary>
    /// The message names two slots instead of listing them, so the order written here, Slot1 first,
    /// is the order of the deck.
    /// </summary>
    public override Task<ChangeMonsterDeckSlotResponse> ChangeMonsterDeckSlot(
        ChangeMonsterDeckSlotRequest request, ServerCallContext context) =>
        Serve(request.User, account => decks.FillMonsterDeck(account, request.DeckIndex, [request.Slot1, request.Slot2]));

    /// <summary>
    /// A message field that the client left out is null, so an empty one takes its place.
    /// </summary>
    public override Task<ChangeEmoticonDeckSlotResponse> ChangeEmoticonDeckSlot(
        ChangeEmoticonDeckSlotRequest request, ServerCallContext context) =>
        Serve(request.User, account => decks.FillEmoticonDeck(account, request.Slots ?? new()));
}
