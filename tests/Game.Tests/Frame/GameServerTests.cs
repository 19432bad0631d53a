namespace Trundle.Game.Tests.Frame;

using System.Net;
using Features._TheGame.Lifetimed;
using Features.Gameplay.MetaGame;
using Features.Gameplay.MetaGame.Leaderboards;
using Features.Gameplay.MetaGame.Leaderboards.UI;
using Trundle.GameServer.Client;
using Trundle.GameServer.Protocol;

public sealed class GameServerTests : IDisposable
{
    private const string Board = "board";

    private readonly FrameRig _rig = new();
    private readonly HeldTransport _server = new();

    private World World => _rig.World;

    [Fact]
    public void OfOverlappingLoadsOnlyTheNewestFillsTheBoard()
    {
        _rig.Add(new LoadLeaderboardSystem(), new SendLeaderboardSystem());
        SignIn();
        var board = World.CreateEntity(new Leaderboard { Id = Board, View = new LeaderboardView() });
        board.Add(new LifetimedEntity { Lifetime = _rig.Runtime.Lifetime });
        _rig.Run(1);
        AnswerWithScore(call: 1, "10");

        World.CreateEntity(new LeaderboardUpdatedEvent { Id = Board });
        World.CreateEntity(new LeaderboardUpdatedEvent { Id = Board });
        _rig.Run(1);
        AnswerWithScore(call: 3, "30");
        AnswerWithScore(call: 2, "20");

        var row = Assert.Single(board.Get<Leaderboard>().Protocol!.Records);
        Assert.Equal((30, "username", true), (row.Value.Value, row.Name.Value, row.Owner.Value));
        Assert.Empty(_rig.Errors);
    }

    [Fact]
    public void ADamagedDatabaseIsSetAsideAndThePlayerSignsInToANewOne()
    {
        var (data, garbage) = (_rig.Runtime.Data, new string('x', 5000));
        File.WriteAllText(data.PathOf(GameServerLink.DatabaseFile), garbage);
        _rig.Runtime.Settings.Load("""{"gameServer":{"host":"","port":0,"serverKey":"k","trustedCertificate":""}}""");

        var signIn = _rig.Runtime.Module<GameServerLink>().CreateClient().AuthenticateDeviceAsync("device-1");
        while (!signIn.IsCompleted)
            _rig.Run(1);

        Assert.True(signIn.IsCompletedSuccessfully);
        Assert.Equal(garbage, File.ReadAllText(data.PathOf("server.db.damaged-1")));
        Assert.StartsWith("server.db is damaged", Assert.Single(_rig.Errors));
    }

    public void Dispose() => _rig.Dispose();

    private void SignIn()
    {
        var client = new GameServerClient(_server, "key");
        var session = client.AuthenticateDeviceAsync("device-1");
        Answer(call: 0, """{"userId":"me","accessToken":"a","refreshToken":"r"}""");
        var entity = World.CreateEntity(new MetaGameClient { GameServerClient = client, Session = session.Result });
        entity.Add<MetaGameConnected>();
        entity.Add(new ClientUserData { DisplayName = "Me" });
    }

    private void AnswerWithScore(int call, string score) =>
        Answer(call, Calls.Encode(new[] { new LeaderboardRecord("me", "username", "1", score, "") }));

    private void Answer(int call, string body)
    {
        _server.Replies[call].SetResult(new Reply(HttpStatusCode.OK, body));
        _rig.Run(1);
    }

    /// <summary>Leaves each call waiting until the test answers it.</summary>
    private sealed class HeldTransport : IServerTransport
    {
        public List<TaskCompletionSource<Reply>> Replies { get; } = [];

        public Task<Reply> SendAsync(string call, string credential, byte[] body)
        {
            Replies.Add(new TaskCompletionSource<Reply>());
            return Replies[^1].Task;
        }

        public void Dispose()
        {
        }
    }
}
