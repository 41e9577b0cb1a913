/*
 * Sends one unary call and one server stream through a real Kestrel server and gRPC channel on the
 * loopback address, to show that the generated client and service base work together over the
 * network. Room is the service: it builds its answers from the request, so the assertions prove
 * that data went both ways.
 */
using System.Net;
using Game;
using Grpc.Core;
using Grpc.Net.Client;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using static Game.NotifyInGamePacketResponse.Types;

namespace Timberkeep.Protocol.Tests;

public class LoopbackTests
{
    [Fact]
    public async Task A_call_and_the_event_stream_travel_over_grpc()
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        // Port 0 lets the system pick a free one. Without TLS there is no negotiation of the
        // protocol, so the endpoint must speak HTTP/2 only, which gRPC needs.
        builder.WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0, port => port.Protocols = HttpProtocols.Http2));
        builder.Services.AddGrpc();
        await using var server = builder.Build();
        server.MapGrpcService<Room>();
        await server.StartAsync();
        // The chosen port is known only once the server has started, so the address is read after
        // StartAsync.
        using var channel = GrpcChannel.ForAddress(server.Urls.Single());
        var client = new GameService.GameServiceClient(channel);

        var entered = await client.EnterRoomAsync(new() { Request = new() { UserID = 7 } });
        using var stream = client.NotifyInGamePacket(new() { StartPacketID = 42 });
        // Reads until the server closes the stream, which happens when the handler returns.
        var messages = await stream.ResponseStream.ReadAllAsync().ToListAsync();

        Assert.Equal((7u, "/Game.GameService/EnterRoom"), (entered.Users[0].UserID, entered.Users[0].DisplayName));
        Assert.Equal([42, 43], messages.Select(message => message.Data[0].ChangeWave.ID));
    }

    private sealed class Room : GameService.GameServiceBase
    {
        public override Task<EnterRoomResponse> EnterRoom(EnterRoomRequest request, ServerCallContext context)
        {
            // Echoes the full method name, which lets the test check the path the client called.
            var user = new InGameUserInfo { UserID = request.Request.UserID, DisplayName = context.Method };
            return Task.FromResult(new EnterRoomResponse { Users = { user } });
        }

        public override async Task NotifyInGamePacket(
            NotifyInGamePacketRequest request, IServerStreamWriter<NotifyInGamePacketResponse> responseStream, ServerCallContext context)
        {
            // A start of 42 gives 42 and 43.
            foreach (var id in Enumerable.Range(request.StartPacketID, 2))
            {
                await responseStream.WriteAsync(new() { Data = { new InGamePacket { ChangeWave = new() { ID = id } } } });
            }
        }
    }
}
