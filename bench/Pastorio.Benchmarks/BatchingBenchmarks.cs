using BenchmarkDotNet.Attributes;
using Pastorio.Desktop;

namespace Pastorio.Benchmarks;

/// <summary>
/// One feeding round of 500 animals marked in one frame: the marks, the timed call that collects them,
/// the request's body and encryption, then the check, reading and application of the batched reply to
/// every animal and the member record. <see cref="ClientRound"/> leaves the network out (the reply is the
/// one the local server gives, canned); <see cref="LoopbackRound"/> goes to the local server and back.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BatchingBenchmarks
{
    private const int AnimalCount = 500;

    private EngineHost _host = null!;
    private RunningLocalServer _server = null!;
    private Units _units = null!;
    private RequestMergeManager _manager = null!;
    private Action<string>? _handler;
    private string _cannedReply = "";
    private Action<RequestParam, Action<string>> _recorder = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        _host = EngineHost.CreateHeadless();
        _server = LocalServer.LocalServer.StartAsync(new LocalServerOptions { RecordRequests = false }).GetAwaiter().GetResult();
        GameConfig.Current = ServerChoice.ForLocalServer(_server);
        bool done = false;
        HttpManager.Instance!.Request(new Request_Login { Protocol = eProtocol.Zib2LoginMember, Zib_uid = "bench-batch", Zib_sessionkey = "s" }, text =>
        {
            CharInfo.Instance.UpdateCharInfo(Utils.ParsingToData<Response_Login>(text)!.MemberData);
            done = true;
        });
        while (!done) _host.Step(1f / 60f);

        _units = new Units();
        for (int id = 1; id <= AnimalCount; id++) _units.AnimalList.Add(new Animal(id));
        IUnitManager.Current = _units;
        _manager = RequestMergeManager.Instance!;
        _recorder = (request, handler) =>
        {
            HttpManager http = HttpManager.Instance!;
            http.SetTimeStamp(request);
            _ = Crypto.EncryptAES(http.CreateHttpPostData(request), GameConfig.Current.BodyKey);
            _handler = handler;
        };

        // The local server's own reply to a feeding of the 500, kept to answer the client-only round.
        _manager.Sender = (request, handler) => HttpManager.Instance!.Request(request, text =>
        {
            _cannedReply = text;
            handler(text);
        });
        _manager.FeedAllAnimal();
        while (_cannedReply.Length == 0 || HttpManager.Instance!.GetRequestCount() > 0) _host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        IUnitManager.Current = null;
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _host.Dispose();
    }

    [Benchmark]
    public int ClientRound()
    {
        _manager.Sender = _recorder;
        _handler = null;
        _manager.FeedAllAnimal();
        while (_handler == null) _host.Step(1f / 60f);
        _handler(_cannedReply);
        return Ready();
    }

    [Benchmark]
    public int LoopbackRound()
    {
        _manager.Sender = null;
        _manager.FeedAllAnimal();
        do _host.Step(1f / 60f);
        while (_units.AnimalList[AnimalCount - 1].IsRequest() || HttpManager.Instance!.GetRequestCount() > 0);
        return Ready();
    }

    /// <summary>The part of <see cref="ClientRound"/> that is the road's reply check: repair test, decryption, reading.</summary>
    [Benchmark]
    public int ParseOnly() => Utils.ParsingToData<Response_MealAnimals>(_cannedReply)!.AnimalData!.Count + _cannedReply.Length;

    /// <summary>The part of <see cref="ClientRound"/> before the reply: marks, the timed call, the request's body and encryption.</summary>
    [Benchmark]
    public int MarkAndCollectOnly()
    {
        _manager.Sender = _recorder;
        _handler = null;
        _manager.FeedAllAnimal();
        while (_handler == null) _host.Step(1f / 60f);
        foreach (Animal a in _units.AnimalList) a.ResponseNetwork();
        return 0;
    }

    private int Ready()
    {
        int ready = 0;
        foreach (Animal animal in _units.AnimalList)
        {
            if (!animal.IsRequest()) ready++;
        }
        if (ready != AnimalCount) throw new InvalidOperationException("Animals were left waiting.");
        return ready;
    }

    /// <summary>An animal that can always eat and keeps only its mark and last record.</summary>
    private sealed class Animal(int id) : IUnitAnimal
    {
        public int _ProductID { get; } = id;

        public int GrowthInterval => 0;

        public int _ProductNo => 11001;

        public eNetState _unitNetState { get; private set; }

        public eProtocol _unitNetProtocol { get; private set; }

        public int BonusGold => 10;

        public int BonusExp => 2;

        public AnimalData? Data { get; private set; }

        public bool IsRequest() => _unitNetState == eNetState.Request && _unitNetProtocol != eProtocol.None;

        public void RequestNetwork(eProtocol protocol, bool progressBar) => (_unitNetState, _unitNetProtocol) = (eNetState.Request, protocol);

        public void ResponseNetwork() => (_unitNetState, _unitNetProtocol) = (eNetState.Ready, eProtocol.None);

        public void ChangeHud() { }

        public void SetProduceResult(HudGoodsResult result) { }

        public void Feeds() => RequestNetwork(eProtocol.MealAnimalsNew, true);

        public void ConfirmLoves() => RequestNetwork(eProtocol.ConfirmLoves, true);

        public bool IsEnableProduce() => true;

        public bool IsGiveLoveFromFriend() => false;

        public bool IsSendAdventure() => false;

        public void PlayAI() { }

        public void SetGrowthAnimal(AnimalData data) => Data = data;

        public void UpdateAnimalData(AnimalData? data) => Data = data ?? Data;

        public void UpdateAnimalShadow() { }
    }

    private sealed class Units : IUnitManager
    {
        private readonly Dictionary<int, Animal> _byId = [];

        public List<Animal> AnimalList { get; } = [];

        public IReadOnlyList<IUnitBuilding> _unitBuildingList { get; } = [];

        public IReadOnlyList<IUnitAnimal> GetAnimalList() => AnimalList;

        public IUnitAnimal? FindAnimal(int productID)
        {
            if (_byId.Count != AnimalList.Count) foreach (Animal a in AnimalList) _byId[a._ProductID] = a;
            return _byId.GetValueOrDefault(productID);
        }

        public IUnitBuilding? FindBuilding(int productID) => null;

        public IUnitBuilding? FindBuildingByFunction(int functionType) => null;

        public int GetBuildingAmountByField(int productNo) => 0;

        public void DestroyBuilding(int productID) { }

        public void TakeInBuildingStorage(int productID) { }

        public void TakeInGreenHouse(int productID) { }

        public void ChangeHud(eChangeHudType type, int id) { }

        public void ChangeAllAnimalHud(int exceptID) { }

        public void PlayEffect(IUnit unit, int effectType) { }
    }
}
