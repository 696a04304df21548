/*
 * Drives purchases from the manager through the desktop store to the server, and checks what was
 * shown, what was sent and what was credited. Each Run wires a manager, a store and a packet rig
 * to the shared server; the test's folder and token outlive it, so a second Run in one test acts
 * as a restart. The scripted sheet answers at once, so its answer must be queued before buying.
 * The recording context puts requests, toasts, overlays and events into one ordered list, while
 * mail counts are read from the server over a separate client.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Hatchery.Engine.Storage;
using Hatchery.Game.Tests.Support;
using Hatchery.Platform;
using Hatchery.Platform.Store;
using Hatchery.Server.Hosting;
using Hatchery.Services.Data;
using Hatchery.Services.Network;
using Hatchery.Services.Store;

namespace Hatchery.Game.Tests.Services.Store;

/// <summary>
/// The purchase road against the real local server: the server's check, the desktop store's sheet (answered by the
/// test), the stand-in store's payment, the report, and the store's open purchases across a restart.
/// </summary>
public sealed class PurchaseFlowTests : IAsyncLifetime, IClassFixture<PurchaseFlowTests.ServerFixture>
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own folder and no open purchase
    /// leaks from one test into the next.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("hatchery-purchase-").FullName;
    private readonly GameServerHost _server;
    private string _token = "";
    private readonly HttpClient _http = new();

    /// <summary>One server for the class; each test plays a new guest on it.</summary>
    public sealed class ServerFixture : IAsyncLifetime
    {
        /// <summary>
        /// Set by InitializeAsync, which xUnit awaits before it constructs the test class, so the
        /// constructor can read it without a null check.
        /// </summary>
        public GameServerHost Server { get; private set; } = null!;

        public async Task InitializeAsync() =>
            Server = await GameServerHost.StartAsync(new ServerOptions { DbPath = ":memory:", PasswordIterations = 1_000 });

        public async Task DisposeAsync() => await Server.DisposeAsync();
    }

    public PurchaseFlowTests(ServerFixture fixture) => _server = fixture.Server;

    /// <summary>
    /// The id goes into the request paths, as in /v1/shop/package/2/validation/, while the product
    /// id is what the store's sheet is asked about.
    /// </summary>
    private static readonly PackageProduct Weekly = new() { id = 2, name = "주간 패키지", product_id = "package_weekly", price = 2.99f };
    /// <summary>
    /// The product id is empty because these goods are paid for in rubies; at 50 each, a new
    /// guest's 100 rubies cover two.
    /// </summary>
    private static readonly GoodsProduct Shillings = new() { id = 4, name = "실링 5000", product_id = "", price = 50 };

    public async Task InitializeAsync()
    {
        // HttpClient refuses a change of base address once a request has been sent, so this comes
        // before the registration.
        _http.BaseAddress = _server.BaseAddress;
        using var reply = await _http.PostAsync("v1/auth/guest/register/", new StringContent("{}", Encoding.UTF8, "application/json"));
        _token = JsonDocument.Parse(await reply.Content.ReadAsStringAsync()).RootElement.GetProperty("data").GetProperty("token").GetProperty("access_token").GetString()!;
    }

    /// <summary>
    /// Only what belongs to this test is released; the server is left running for the other tests
    /// and is disposed by the fixture.
    /// </summary>
    public Task DisposeAsync()
    {
        _http.Dispose();
        Directory.Delete(_folder, recursive: true);
        return Task.CompletedTask;
    }

    /// <summary>One run of the game's store: its own packet manager, the same server, player, save store and store file.</summary>
    private sealed class Run : IDisposable
    {
        /// <summary>
        /// Init asks the server for product ids, so the token, the context and the store must all
        /// be in place before it. The constructor returns once the callback has run, so a test can
        /// buy straight away.
        /// </summary>
        public Run(PurchaseFlowTests test, HttpMessageHandler? handler = null)
        {
            Packets = new PacketRig(test._server.BaseAddress.ToString().TrimEnd('/'), handler);
            Packets.Context.AccessToken = test._token;
            Context = new RecordingStoreContext(Packets.Manager, new SaveStore(Path.Combine(test._folder, "prefs.json")));
            var payments = new StandInPayments(new StandInClient(Packets.Host, "Store", test._server.BaseAddress.ToString()), () => test._token);
            // Sheet is set by its property initializer, which runs before the constructor body.
            // The purchase file lies in the test's folder, so the next Run finds what this one
            // left open.
            Store = new LocalStore(Packets.Host, Sheet, payments, new OpenPurchases(Path.Combine(test._folder, LocalStore.FileName)));
            Iap = new IAPManager(Store, Context);
            var ready = false;
            Iap.Init(_ => ready = true);
            Packets.RunUntil(() => ready);
        }

        public PacketRig Packets { get; }
        public ScriptedSheet Sheet { get; } = new();
        public RecordingStoreContext Context { get; }
        public LocalStore Store { get; }
        public IAPManager Iap { get; }
        public List<string> Outcomes { get; } = new();

        /// <summary>
        /// A failure without an envelope is recorded as "failed:" with nothing after it, one with
        /// an envelope as "failed:" and its code.
        /// </summary>
        public void BuyPackage(PackageProduct product) =>
            Iap.PurchasePackage(product, () => Outcomes.Add("success"), e => Outcomes.Add("failed:" + e?.message_code));

        /// <summary>
        /// Releases the rig but leaves the folder alone, which is what lets a following Run see the
        /// same prefs and open purchases.
        /// </summary>
        public void Dispose() => Packets.Dispose();
    }

    public sealed class ScriptedSheet : IStorePurchaseSheet
    {
        public Queue<StoreSheetAnswer> Answers { get; } = new();
        public List<string> Asked { get; } = new();

        /// <summary>
        /// Calls back before returning. Dequeue throws on an empty queue, so a test must queue one
        /// answer for each sheet it expects.
        /// </summary>
        public void Ask(string productId, Action<StoreSheetAnswer> answer)
        {
            Asked.Add(productId);
            answer(Answers.Dequeue());
        }
    }

    public sealed class RecordingStoreContext(IPacketSender packets, SaveStore prefs) : IStoreContext
    {
        public List<string> Shown { get; } = new();
        public List<Packet> Sent { get; } = new();
        public SaveStore Prefs => prefs;
        /// <summary>
        /// A fixed clock makes the transaction date in a report predictable, so the whole form can
        /// be compared as text.
        /// </summary>
        public DateTime Now => new(2026, 3, 2, 18, 30, 5);

        /// <summary>
        /// The request is logged before it is handed on, so its place in Shown relative to toasts
        /// and overlays is the order in which the manager acted.
        /// </summary>
        public void AddPacket(Packet packet)
        {
            Sent.Add(packet);
            Shown.Add("request:" + packet.Endpoint);
            packets.AddPacket(packet);
        }

        public void ShowLoadingAlpha() => Shown.Add("overlay:on");
        public void CloseLoadingUI() => Shown.Add("overlay:off");
        /// <summary>
        /// Arguments follow the key after a bar, as in toast:key|name; without arguments the key
        /// stands alone.
        /// </summary>
        public void ShowToast(string key, params object[] args) => Shown.Add("toast:" + key + (args.Length > 0 ? "|" + string.Join("|", args) : ""));
        public void SendEvent(string eventName, string key, string value) => Shown.Add($"event:{eventName} {key}={value}");
        public void SendOrderComplete(string productId, float price, string name) => Shown.Add("order:" + productId);
        public void UpdateMainMail() => Shown.Add("mail");
    }

    /// <summary>Lets every request through, except the report of a package: lost on its way, or credited with its answer lost.</summary>
    private sealed class LostReportHandler(bool reachesServer) : DelegatingHandler(new SocketsHttpHandler())
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var path = request.RequestUri!.AbsolutePath;
            // Only a POST to a package path that does not end in /validation/ is caught:
            // /v1/shop/package/2/ is lost, while /v1/shop/package/2/validation/ and every GET pass
            // through.
            if (request.Method != HttpMethod.Post || !path.StartsWith("/v1/shop/package/", StringComparison.Ordinal) || path.EndsWith("/validation/", StringComparison.Ordinal))
                return await base.SendAsync(request, cancellationToken);
            // When the request may reach the server, it is processed there and its reply
            // discarded. The caller sees the same exception either way and cannot tell the two
            // cases apart.
            if (reachesServer) (await base.SendAsync(request, cancellationToken)).Dispose();
            throw new HttpRequestException("the connection dropped");
        }
    }

    private async Task<List<JsonElement>> Mails()
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, "v1/postbox/reward-mail/");
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", _token);
        using var reply = await _http.SendAsync(request);
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        return JsonDocument.Parse(await reply.Content.ReadAsStringAsync()).RootElement.GetProperty("data").EnumerateArray().ToList();
    }

    /// <summary>
    /// Counts type 500 only, so other mail the guest may hold does not disturb the number.
    /// </summary>
    private async Task<int> PackageMails() => (await Mails()).Count(m => m.GetProperty("reward_mail_type").GetInt32() == 500);

    [Fact]
    public async Task A_paid_package_is_reported_credited_by_mail_and_only_then_confirmed_to_the_store()
    {
        using var run = new Run(this);
        run.Sheet.Answers.Enqueue(StoreSheetAnswer.Approve);
        run.BuyPackage(Weekly);
        run.Packets.RunUntil(() => run.Outcomes.Count > 0);

        Assert.Equal(["success"], run.Outcomes);
        Assert.Equal(["package_weekly"], run.Sheet.Asked);
        Assert.Empty(run.Store.Open);
        Assert.Equal(1, await PackageMails());
        // Skips the product id request from the Run's start, so the comparison begins with the
        // purchase itself.
        var shown = run.Context.Shown.SkipWhile(s => s == "request:/v1/shop/inapp/");
        // The full order is checked: validation before the overlay and payment, the report after
        // the payment, and the mail refresh before the overlay closes.
        Assert.Equal(["request:/v1/shop/package/2/validation/", "overlay:on", "order:package_weekly", "request:/v1/shop/package/2/", "mail", "overlay:off"], shown);
        var report = run.Context.Sent.Last().GetFormParamsJson();
        Assert.Contains("\"transaction_id\": \"standin-", report);
        Assert.Contains("\"platform_type\": \"0\"", report);
        Assert.DoesNotContain("transaction_receipt", report);
    }

    [Theory]
    [InlineData(StoreSheetAnswer.Cancel, null)]
    [InlineData(StoreSheetAnswer.Decline, IAPManager.DeclinedKey)]
    public async Task A_cancelled_or_declined_payment_closes_the_overlay_credits_nothing_and_calls_nobody(StoreSheetAnswer answer, string? toast)
    {
        using var run = new Run(this);
        run.Sheet.Answers.Enqueue(answer);
        run.BuyPackage(Weekly);
        run.Packets.RunUntil(() => run.Context.Shown.Contains("overlay:off"));
        // Running on until idle gives a stray report the chance to go out, so the checks below
        // that nothing was sent or credited carry weight.
        run.Packets.RunUntilIdle();

        Assert.Empty(run.Outcomes);
        // A cancel brings no toast and a decline brings the declined one; both close the overlay
        // without calling either callback.
        Assert.Equal(toast != null, run.Context.Shown.Contains("toast:" + toast));
        Assert.DoesNotContain(run.Context.Sent, p => p.Endpoint == "/v1/shop/package/2/");
        // The success callback must be dropped with the failed purchase, or a later delivery for
        // the same product would run it.
        Assert.Null(run.Iap.OnPurchaseSuccess);
        Assert.Empty(run.Store.Open);
        Assert.Equal(0, await PackageMails());

        // A later purchase works as if nothing happened.
        run.Sheet.Answers.Enqueue(StoreSheetAnswer.Approve);
        run.BuyPackage(Weekly);
        run.Packets.RunUntil(() => run.Outcomes.Count > 0);
        Assert.Equal(["success"], run.Outcomes);
        Assert.Equal(1, await PackageMails());
    }

    [Fact]
    public async Task A_store_delivery_after_a_failure_does_not_run_the_failed_purchases_success()
    {
        using var run = new Run(this);
        run.Sheet.Answers.Enqueue(StoreSheetAnswer.Cancel);
        run.BuyPackage(Weekly);
        run.Packets.RunUntil(() => run.Context.Shown.Contains("overlay:off"));

        // Hands a receipt straight to the manager, as a late store delivery.
        // CompletePendingPurchases is not called in this run, and the receipt waits in Unfinished
        // with nothing credited.
        run.Iap.ProcessPurchase(new StoreReceipt("late", "package_weekly", DateTime.Now));

        run.Packets.RunUntilIdle();
        Assert.Empty(run.Outcomes);
        Assert.Single(run.Iap.Unfinished);
        Assert.Equal(0, await PackageMails());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_purchase_whose_report_was_lost_stays_open_and_is_credited_once_at_the_next_start(bool reportReachedServer)
    {
        // The block disposes the first run before the next one opens the same prefs and purchase
        // file.
        using (var first = new Run(this, new LostReportHandler(reportReachedServer)))
        {
            first.Sheet.Answers.Enqueue(StoreSheetAnswer.Approve);
            first.BuyPackage(Weekly);
            // The closing overlay is the signal to wait for, because a lost report calls neither
            // the success nor the failure callback.
            first.Packets.RunUntil(() => first.Context.Shown.Contains("overlay:off"));

            Assert.Empty(first.Outcomes);
            Assert.Contains("toast:" + IAPManager.AwaitingConfirmationKey, first.Context.Shown);
            Assert.Single(first.Store.Open);
        }
        // If the report arrived, the mail exists already; if not, there is none. Both rows must
        // end at exactly one, so reporting the same purchase again must not credit it twice.
        Assert.Equal(reportReachedServer ? 1 : 0, await PackageMails());

        using var next = new Run(this);
        // Starting the store is enough to bring the open purchase back from the file; it is
        // reported only when CompletePendingPurchases is called.
        Assert.Single(next.Iap.Unfinished);
        var done = false;
        next.Iap.CompletePendingPurchases(() => done = true);
        next.Packets.RunUntil(() => done);

        Assert.Equal(1, await PackageMails());
        Assert.Empty(next.Store.Open);
        Assert.Empty(next.Iap.Unfinished);
        Assert.Contains("toast:" + IAPManager.EarlierPurchaseKey + "|주간 패키지", next.Context.Shown);
        Assert.Contains("mail", next.Context.Shown);

        // A third start reads the file again, which shows that the finished purchase was removed
        // on disk and not just in memory.
        using var third = new Run(this);
        Assert.Empty(third.Iap.Unfinished);
    }

    [Fact]
    public async Task A_payment_approved_later_is_credited_when_the_approval_comes()
    {
        using var run = new Run(this);
        // Called while nothing is open yet. In this run the later approval is reported by itself,
        // whereas the late delivery test omits this call and its receipt stays in Unfinished.
        run.Iap.CompletePendingPurchases(null);
        run.Sheet.Answers.Enqueue(StoreSheetAnswer.ApproveLater);
        run.BuyPackage(Weekly);
        run.Packets.RunUntil(() => run.Context.Shown.Contains("toast:" + IAPManager.AwaitingApprovalKey));
        Assert.Contains("overlay:off", run.Context.Shown);
        Assert.True(Assert.Single(run.Store.Open).AwaitingApproval);
        Assert.Equal(0, await PackageMails());

        // Moves the host's clock forward by the approval delay instead of waiting in real time;
        // the run after it lets the report reach the server.
        run.Packets.Host.AdvanceSeconds(LocalStore.DefaultApprovalSeconds);
        run.Packets.RunUntil(() => run.Store.Open.Count == 0);

        Assert.Equal(1, await PackageMails());
        // The purchase ended for its caller when it began to wait for approval, so the credit
        // shows up as an earlier purchase's toast and not through the callbacks.
        Assert.Empty(run.Outcomes);
        Assert.Contains("toast:" + IAPManager.EarlierPurchaseKey + "|주간 패키지", run.Context.Shown);
    }

    [Fact]
    public async Task Game_currency_goods_never_reach_the_store_and_a_shortage_refuses_before_paying()
    {
        using var run = new Run(this);
        var outcomes = new List<string>();
        // 100 rubies to start with pay for two.
        for (var i = 1; i <= 3; i++)
        {
            run.Iap.PurchaseMoney(Shillings, () => outcomes.Add("success"), e => outcomes.Add("failed:" + e?.message_code));
            // Each purchase finishes before the next begins, so the balance goes from 100 to 50 to
            // 0 and the third try meets an empty purse.
            run.Packets.RunUntil(() => outcomes.Count == i);
        }

        Assert.Equal(["success", "success", "failed:E000000025"], outcomes);
        Assert.Empty(run.Sheet.Asked);
        var shown = run.Context.Shown;
        Assert.True(shown.IndexOf("event:completed_payRuby_shop item_code=실링 5000") < shown.IndexOf("request:/v1/shop/goods/4/"));
        var report = run.Context.Sent.First(p => p.Endpoint == "/v1/shop/goods/4/").GetFormParamsJson();
        // No store took part, so the form holds no transaction id, just the context's fixed time
        // and the platform type.
        Assert.Equal("""{"transaction_date": "2026-03-02T18:30:05","platform_type": "0"}""", report);
        // All three tries are validated but only two are reported: the refusal comes from the
        // check, before anything is spent.
        Assert.Equal(3, run.Context.Sent.Count(p => p.Endpoint == "/v1/shop/goods/4/validation/"));
        Assert.Equal(2, run.Context.Sent.Count(p => p.Endpoint == "/v1/shop/goods/4/"));
    }

    /// <summary>
    /// The server accepts item 100 and refuses item 11 with E000000023. The bought toast and the
    /// event belong to the first case alone, the failure toast to the second.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(11, false)]
    public void An_item_purchase_toasts_its_outcome(int itemId, bool succeeds)
    {
        using var run = new Run(this);
        var outcomes = new List<string>();
        var item = new ItemProduct { id = itemId, name = "아이템", product_id = "" };
        run.Iap.PurchaseItem(item, () => outcomes.Add("success"), e => outcomes.Add("failed:" + e?.message_code));
        run.Packets.RunUntil(() => outcomes.Count == 1);

        Assert.Equal(succeeds ? "success" : "failed:E000000023", outcomes[0]);
        Assert.Equal(succeeds, run.Context.Shown.Contains("toast:" + IAPManager.ItemBoughtKey));
        Assert.Equal(succeeds, run.Context.Shown.Contains("event:completed_payRuby_shop item_code=아이템"));
        Assert.Equal(!succeeds, run.Context.Shown.Contains("toast:" + IAPManager.FailedKey));
    }
}
