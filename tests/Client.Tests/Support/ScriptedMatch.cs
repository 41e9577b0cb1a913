using System.Threading.Channels;
using Game;
using Google.Protobuf;
using Timberkeep.Battle;
using Packet = Game.NotifyInGamePacketResponse.Types.InGamePacket;

namespace Timberkeep.Client.Tests;

/// <summary>Takes the service's place on the event stream. Make it before the battle scene is loaded.</summary>
public sealed class ScriptedMatch(OnlineGame game)
{
    private readonly ChannelWriter<NotifyInGamePacketResponse> feed = game.Calls.FeedStream();
    private int nextId;

    /// <summary>What every message says that the player has.</summary>
    public int Wood { get; set; } = 500;

    public float WoodRate { get; set; }

    /// <summary>Numbers the events, sends them in one message and waits, with the clock stopped, until the client has taken it.</summary>
    /// <param name="events">Bodies of events, such as <c>new CreateMonsterData { … }</c>. One that has an id keeps it.</param>
    public void Send(params IMessage[] events)
    {
        // A message is applied whole, wood included, so a false amount lasts exactly until it has come.
        var battle = OnlinePlaySceneManager.Required;
        battle.HaveWood = -1;
        feed.TryWrite(new NotifyInGamePacketResponse { MyResourceAmount = Wood, GainWoodRate = WoodRate, Data = { events.Select(Wrap) } });
        game.WaitUntil(() => battle.HaveWood == Wood);
    }

    /// <summary>Sends a message without waiting, for a client that may not take it.</summary>
    public void Post(params IMessage[] events) => feed.TryWrite(new() { MyResourceAmount = Wood, Data = { events.Select(Wrap) } });

    public void EndStream() => feed.Complete();

    private Packet Wrap(IMessage body)
    {
        if (body is Packet ready)
            return ready;

        var id = body.Descriptor.FindFieldByName("ID").Accessor;
        if ((int)id.GetValue(body) == 0)
            id.SetValue(body, nextId++);

        var packet = new Packet();
        Packet.Descriptor.Fields.InDeclarationOrder().Single(field => field.MessageType == body.Descriptor).Accessor.SetValue(packet, body);
        return packet;
    }
}
