/*
 * Serves the shop's requests and holds the rules for limits, cool-downs, daily offers, ceilings,
 * passes and growth tracks. Register ties the handlers to the pipeline; each reads the tables,
 * changes ctx.Data in place and answers with what ctx has gathered in Change and Reward. A
 * purchase runs through its checks first, then takes the payment, grants the reward through
 * Rewards and records the sale, and that order matters because several checks read the counters
 * the record changes. DrawDailyOffers must have run for the day before daily products can be
 * judged, which Resets.Apply takes care of. Passes and tracks share their activation code between
 * purchases and GrantProgressPasses.
 */
using System.Text.Json;
using Lib.Zor;
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Item;
using Lib.Zor.EnumType.Mission;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.EnumType.Stage;
using Lib.Zor.Model.Rdb;
using Lib.Zor.Model.StaticData;
using Lib.Zor.Protocol.Http;
using Lib.Zor.Protocol.Http.Lobby.Shop;

namespace Zor.LobbyServer;

/// <summary>
/// The shop. Nothing is sold for real money here: products are paid in gold, diamonds, materials (keys), ads or
/// nothing, and the passes and growth tracks are granted for progress instead of sold.
/// </summary>
public static class ShopRules
{
    /// <summary>What "unlimited" reads as: a count no player reaches.</summary>
    public const int UnlimitedCount = 999_999;

    /// <summary>Suffix of the box that stands in for a box's first opening.</summary>
    public const string FirstOpeningSuffix = "_first";

    /// <summary>Cool-down of an ad or free product whose table row gives none.</summary>
    public static readonly TimeSpan DefaultCoolDown = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Connects the shop's routes to their handlers. GetInfo only reads, through ProductContexts
    /// and DailyOffers; the other handlers change the account.
    /// </summary>
    public static void Register(LobbyPipeline pipeline)
    {
        pipeline.Add(LobbyApi.Shop.GetInfo, ctx => new GetInfo.Response
        {
            ProductInfos = ProductContexts(ctx),
            RandomDailyShopProductIds = DailyOffers(ctx),
            ShopCeilings = ctx.Data.ShopCeilings,
        });
        pipeline.Add<Purchase.Request, Purchase.Response>(LobbyApi.Shop.Purchase, Purchase, echo: (response, request) =>
        {
            response.Type = request.Type;
            response.ProductId = request.ProductId;
        });
        pipeline.Add(LobbyApi.Shop.FirstPurchaseReward, FirstPurchaseReward);
        pipeline.Add<GrowthFoundReward.Request, GrowthFoundReward.Response>(LobbyApi.Shop.GrowthFoundReward, GrowthFoundReward);
        pipeline.Add<MonthlyFeeDailyReward.Request, MonthlyFeeDailyReward.Response>(LobbyApi.Shop.MonthlyFeeDailyReward, MonthlyFeeDailyReward);
    }

    /// <summary>
    /// Keyed by product id. Grouping first lets a table with repeated ids through, with the first
    /// row winning, where ToDictionary alone would throw on the duplicate.
    /// </summary>
    public static Dictionary<int, ProductContext> ProductContexts(LobbyContext ctx) =>
        ctx.Tables.Products.GroupBy(p => p.Id).ToDictionary(g => g.Key, g => Context(ctx, g.First()));

    /// <summary>
    /// Today's drawn offers, without the fixed ones: the client puts the fixed offer first itself. Lists stored
    /// before the fixed offers were left out are read the same way.
    /// </summary>
    public static List<int> DailyOffers(LobbyContext ctx)
    {
        var fixedIds = ctx.Tables.DailyShopLayout?.FixProductIds ?? [];
        try
        {
            // Both fallbacks lead to an empty list: the first when nothing has been drawn yet, the
            // second when the stored JSON is the literal null.
            var ids = JsonSerializer.Deserialize<List<int>>(ctx.Data.ShopDaily.RandomProductIds ?? "[]") ?? [];
            ids.RemoveAll(fixedIds.Contains);
            return ids;
        }
        catch (JsonException)
        {
            // Unreadable text means no drawn offers rather than a failed request. As the stored
            // value is not null, DrawDailyOffers replaces it only when the next day begins.
            return [];
        }
    }

    /// <summary>
    /// Whether a daily product is on sale today: one of the day's draws, or a fixed offer or the free variant the
    /// client offers in its place (fixed id + 1).
    /// </summary>
    public static bool IsDailyOffer(LobbyContext ctx, int productId) =>
        DailyOffers(ctx).Contains(productId)
        || (ctx.Tables.DailyShopLayout?.FixProductIds ?? []).Any(id => productId == id || productId == id + FixedOfferFreeOffset);

    /// <summary>The free variant of a fixed daily offer sits this far above it.</summary>
    public const int FixedOfferFreeOffset = 1;

    /// <summary>Draws the day's offers once a day: one weighted draw from each offer set, never a fixed offer.</summary>
    public static void DrawDailyOffers(LobbyContext ctx)
    {
        var daily = ctx.Data.ShopDaily;
        // Null means no draw was ever stored. Otherwise the draw stands until the day turns, so
        // repeated requests see the same offers.
        if (daily.RandomProductIds is not null && daily.LastUpdateTime >= ServerClock.DayStart(ctx.Now))
        {
            return;
        }

        var ids = new List<int>();
        if (ctx.Tables.DailyShopLayout is { } layout)
        {
            var fixedIds = layout.FixProductIds ?? [];
            foreach (var set in layout.RandomProductInfos ?? [])
            {
                // Leaves out rows without weight, products already drawn from an earlier set and
                // the fixed offers, so the day's list has no duplicates. A set with nothing left
                // adds no offer.
                var rows = ctx.Tables.DailyShopSet(set).Where(r => r.Probability > 0 && !ids.Contains(r.ProductId) && !fixedIds.Contains(r.ProductId)).ToList();
                if (rows.Count == 0)
                {
                    continue;
                }

                // Weighted draw; the weights need not add up to 1 or 100. With weights 10, 30 and
                // 60 and a random value of 0.35, the roll is 35: it falls to 25 after the first
                // row and to -5 after the second, which is chosen.
                var roll = ctx.Random.NextDouble() * rows.Sum(r => r.Probability);
                // The last row is the fallback in case floating-point rounding leaves the roll at
                // zero or just above after all weights are taken off.
                var chosen = rows[^1];
                foreach (var row in rows)
                {
                    roll -= row.Probability;
                    if (roll < 0)
                    {
                        chosen = row;
                        break;
                    }
                }

                ids.Add(chosen.ProductId);
            }
        }

        daily.AccountId = ctx.AccountId;
        // Stored even when the list is empty: "[]" is not null, so the check at the top holds
        // until tomorrow.
        daily.RandomProductIds = JsonSerializer.Serialize(ids);
        daily.LastUpdateTime = ctx.Now;
    }

    /// <summary>
    /// Works out what the client sees of a product: purchases left, next refresh time and lifetime
    /// purchases. Purchase also uses it, before the sale to check the limit and afterwards to
    /// report the new state.
    /// </summary>
    private static ProductContext Context(LobbyContext ctx, ProductInfo product)
    {
        var bought = BoughtInPeriod(ctx, product);
        // A negative limit counts as unlimited too. With a limit of 3 and 1 bought in the period,
        // 2 remain; a limit lowered below what was already bought gives 0, not a negative number.
        var remain = product.BuyLimitType == BuyLimitType.Unlimited || product.BuyLimitCount < 0
            ? UnlimitedCount
            : Math.Max(0, product.BuyLimitCount - bought);
        var next = PeriodEnd(ctx.Now, product.BuyLimitType);
        // A product that is used up skips this branch and keeps the end of its limit period, since
        // the end of a cool-down would not make it available again.
        if (product.Payment is PaymentType.Ads or PaymentType.Free && remain > 0)
        {
            // The client offers an ad or free product only once this time has come, so it is the end of the
            // cool-down (now when none runs), not the end of the limit's period.
            next = ctx.Data.LastPurchase.TryGetValue(product.Id, out var last) && last + CoolDown(product) > ctx.Now
                ? last + CoolDown(product)
                : ctx.Now;
        }

        return new ProductContext { RemainCount = remain, NextRefreshTime = next, BuyCount = ctx.Data.TotalPurchases.GetValueOrDefault(product.Id) };
    }

    /// <summary>
    /// AfterBuyPeriod is in seconds; zero or less selects the default.
    /// </summary>
    private static TimeSpan CoolDown(ProductInfo product) =>
        product.AfterBuyPeriod > 0 ? TimeSpan.FromSeconds(product.AfterBuyPeriod) : DefaultCoolDown;

    /// <summary>
    /// The first moment of the next period: on a Wednesday, a weekly limit ends at 00:00 on the
    /// following Monday. Types without a case of their own, Unlimited among them, get the next
    /// midnight.
    /// </summary>
    private static DateTime PeriodEnd(DateTime now, BuyLimitType type) => type switch
    {
        BuyLimitType.Weekly => ServerClock.WeekStart(now).AddDays(7),
        BuyLimitType.Monthly => ServerClock.MonthStart(now).AddMonths(1),
        _ => ServerClock.NextDay(now),
    };

    /// <summary>
    /// Purchases that count against the current limit. An old count is not cleared in storage but
    /// ignored here by its time: 2 bought on Sunday under a weekly limit read as 0 on Monday. Limit
    /// types without a case below start at DateTime.MinValue, so their count never lapses.
    /// </summary>
    private static int BoughtInPeriod(LobbyContext ctx, ProductInfo product)
    {
        var history = ctx.Data.ShopHistories.Find(h => h.ProductId == product.Id);
        if (history is null)
        {
            return 0;
        }

        var start = product.BuyLimitType switch
        {
            BuyLimitType.Daily => ServerClock.DayStart(ctx.Now),
            BuyLimitType.Weekly => ServerClock.WeekStart(ctx.Now),
            BuyLimitType.Monthly => ServerClock.MonthStart(ctx.Now),
            _ => DateTime.MinValue,
        };
        return history.LastUpdateTime >= start ? history.Count : 0;
    }

    /// <summary>
    /// Checks the request, takes the payment, grants the reward and records the sale. The request's
    /// own checks stand before the payment, so a purchase they refuse has spent nothing.
    /// </summary>
    private static Purchase.Response Purchase(LobbyContext ctx, Purchase.Request request)
    {
        var product = ctx.Tables.Product(request.ProductId) ?? throw LobbyContext.Refuse(ErrorCode.NO_DATA);
        // Passes, growth tracks and the first-purchase bonus are granted for progress, never bought.
        if (!product.CanBuy)
        {
            throw LobbyContext.Refuse(ErrorCode.CAN_NOT_BUY);
        }

        // The client names the category as well as the product, and the two must agree with the
        // table.
        if (product.ShopCategoryType != request.Type)
        {
            throw LobbyContext.Refuse(ErrorCode.INVALID_PARAMS);
        }

        if (product.ShopCategoryType == ShopCategoryType.Daily && !IsDailyOffer(ctx, product.Id))
        {
            throw LobbyContext.Refuse(ErrorCode.INVALID_DAILYSHOP);
        }

        // For a chapter package, a ChapterPackageId of 0 is accepted as not given, while any other
        // value must match the package. In both cases the player needs the licence for the
        // package's minimum stage.
        if (ctx.Tables.ChapterPackages.Find(c => c.ProductId == product.Id) is { } package
            && (request.ChapterPackageId != 0 && request.ChapterPackageId != package.Id || !ctx.HasLicense(package.MinStageLevel)))
        {
            throw LobbyContext.Refuse(ErrorCode.CAN_NOT_BUY);
        }

        var context = Context(ctx, product);
        if (context.RemainCount <= 0)
        {
            throw LobbyContext.Refuse(ErrorCode.CAN_NOT_BUY);
        }

        // The remaining count is above zero here, so for these payments NextRefreshTime is the end
        // of the cool-down, or now when none runs. A purchase at exactly that moment is allowed.
        if (product.Payment is PaymentType.Ads or PaymentType.Free && context.NextRefreshTime > ctx.Now
            && ctx.Data.LastPurchase.TryGetValue(product.Id, out var last) && last + CoolDown(product) > ctx.Now)
        {
            throw LobbyContext.Refuse(ErrorCode.CAN_NOT_BUY);
        }

        // A pass or growth track gives itself, not a box; one already held has nothing left to give.
        var pass = product.ShopCategoryType == ShopCategoryType.MonthlyFee ? ctx.Tables.MonthlyFee(product.Id) : null;
        var track = product.ShopCategoryType == ShopCategoryType.GrowthFound ? TrackOf(ctx, product.Id) : null;
        // Refuses in three cases: the product names neither a pass nor a track, the pass has not
        // expired yet, or that side of the track is already active. A pass that has run out can be
        // bought again.
        if (product.ShopCategoryType is ShopCategoryType.MonthlyFee or ShopCategoryType.GrowthFound
            && (pass is null && track is null
                || pass is not null && ctx.Data.MonthlyFees.Exists(f => f.ProductID == product.Id && f.ExpirationTime > ctx.Now)
                || track is { } held && (held.Premium ? Page(ctx, held.Page).IsActivePremium : Page(ctx, held.Page).IsActiveNormal)))
        {
            throw LobbyContext.Refuse(ErrorCode.CAN_NOT_BUY);
        }

        // Ads and free products cost nothing here; their cool-down was checked above. A material
        // price is at least 1, even if the table gives 0.
        switch (product.Payment)
        {
            case PaymentType.Gold:
                ctx.SpendGold(product.Price);
                break;
            case PaymentType.Dia:
                ctx.SpendDiamonds(product.Price);
                break;
            case PaymentType.Material:
                ctx.SpendMaterial(product.MaterialId, Math.Max(1, product.MaterialCount));
                break;
            case PaymentType.Ads:
            case PaymentType.Free:
                break;
            default:
                // No real money exists in this game.
                throw LobbyContext.Refuse(ErrorCode.CAN_NOT_BUY);
        }

        // Has to be read before Record raises the total, or no purchase would ever count as the
        // first.
        var firstEver = ctx.Data.TotalPurchases.GetValueOrDefault(product.Id) == 0;
        // The clamp comes before the doubling: an amount of 0 gives 1, 10 gives 20 on a doubled
        // first purchase, and 150 gives 200.
        var times = Math.Clamp(product.RewardAmount, 1, 100) * (firstEver && product.DoubleRewardWhenFirstPurchase ? 2 : 1);
        GrantProduct(ctx, product, times);
        Record(ctx, product);
        MonthlyFee? passRow = null;
        GrowthFound? trackRow = null;
        if (pass is not null)
        {
            // Lasts at least one day, even when the table gives 0.
            passRow = ActivatePass(ctx, pass, ctx.Now.AddDays(Math.Max((byte)1, pass.ExpirationDay)));
        }

        if (track is { } bought)
        {
            trackRow = ActivateTrack(ctx, bought.Page, bought.Premium);
        }

        // The first purchase paid in diamonds makes the bonus claimable through
        // FirstPurchaseReward. The other states are left alone, so a bonus already collected does
        // not open again.
        if (product.Payment == PaymentType.Dia && ctx.Data.FirstPurchaseType is FirstPurchaseType.Undefined or FirstPurchaseType.Show)
        {
            ctx.Data.FirstPurchaseType = FirstPurchaseType.Acquireable;
        }

        MissionRules.Count(ctx, CompleteType.PurchaseShopItem, 1);
        if (product.ShopCategoryType == ShopCategoryType.Energy)
        {
            MissionRules.Count(ctx, CompleteType.PurchaseEnergy, 1);
        }

        return new Purchase.Response
        {
            Type = request.Type,
            ProductId = product.Id,
            ProductContext = Context(ctx, product),
            ChangeModel = ctx.Change,
            RewardModel = ctx.Reward,
            FirstPurchaseType = ctx.Data.FirstPurchaseType,
            GrowthFound = trackRow,
            MonthlyFee = passRow,
        };
    }

    /// <summary>
    /// Updates the three records the rules read: the history row for period limits, TotalPurchases
    /// for the first-purchase doubling and BuyCount, and LastPurchase for cool-downs.
    /// </summary>
    private static void Record(LobbyContext ctx, ProductInfo product)
    {
        var history = ctx.Data.ShopHistories.Find(h => h.ProductId == product.Id);
        if (history is null)
        {
            history = new ShopHistory(ctx.AccountId) { ProductId = (uint)product.Id, LastUpdateTime = ctx.Now };
            ctx.Data.ShopHistories.Add(history);
        }

        // The count must be taken before the time is moved. If 3 were bought yesterday under a
        // daily limit, BoughtInPeriod gives 0 and the new count is 1; with the time set first,
        // yesterday's 3 would be carried over and give 4.
        history.Count = Clamp.ToUShort(BoughtInPeriod(ctx, product) + 1);
        history.LastUpdateTime = ctx.Now;
        ctx.Data.TotalPurchases[product.Id] = Clamp.Add(ctx.Data.TotalPurchases.GetValueOrDefault(product.Id), 1);
        ctx.Data.LastPurchase[product.Id] = ctx.Now;
    }

    /// <summary>
    /// Opens the product's box. A fixed box is opened once with its contents multiplied by times,
    /// while a random box is drawn separately for each of them.
    /// </summary>
    private static void GrantProduct(LobbyContext ctx, ProductInfo product, int times)
    {
        if (product.RewardType == RewardType.FixedReward)
        {
            Rewards.OpenFixed(ctx, product.RewardId, times);
            return;
        }

        // Other reward types, or a random reward without a box, grant nothing here; passes and
        // tracks are activated by Purchase itself.
        if (product.RewardType != RewardType.RandomReward || string.IsNullOrEmpty(product.RewardId))
        {
            return;
        }

        var box = product.RewardId;
        for (var draw = 0; draw < times; draw++)
        {
            // A box's first opening, whichever product opens it, can be a box of its own ("<box>_first"): the
            // tutorial's first box gives the weapon the tutorial asks the player to wear.
            var first = box + FirstOpeningSuffix;
            if (!ctx.Data.OpenedBoxes.Contains(box))
            {
                // Marked as opened whether or not a first-opening box exists, so the lookup is
                // made once per account and box. With ten draws of a box never opened before, at
                // most the first comes from the special box.
                ctx.Data.OpenedBoxes.Add(box);
                if (ctx.Tables.RandomBox(first) is not null)
                {
                    // This opening bypasses Draw, so it neither advances nor resets a ceiling.
                    Rewards.OpenRandom(ctx, first);
                    MissionRules.Count(ctx, CompleteType.OpenEquipmentBox, 1);
                    continue;
                }
            }

            Draw(ctx, product, box);
            MissionRules.Count(ctx, CompleteType.OpenEquipmentBox, 1);
        }
    }

    /// <summary>One draw, counted towards each of the product's ceilings; a full ceiling gives its grade.</summary>
    private static void Draw(LobbyContext ctx, ProductInfo product, string box)
    {
        var ceilings = product.CeilingInfos ?? [];
        // Same order as ceilings, so an index fits both lists. The rows are the stored ones, and
        // writing to them changes the account.
        var counters = ceilings.Select(c => Counter(ctx, c.CeilingCategory ?? "")).ToList();
        // Adds 1 for the draw about to happen: with a MaxCount of 10, a counter at 9 makes this
        // the guaranteed draw. If several ceilings are full, the first in the list decides; if
        // none is, the default tuple has a null c.
        var due = ceilings.Select((c, i) => (c, i)).FirstOrDefault(x => x.c.MaxCount > 0 && counters[x.i].Count + 1 >= x.c.MaxCount);
        RandomBoxSetInfo? drawn = null;
        if (due.c is not null)
        {
            // The filter judges the row drawn from this box, not what a nested box goes on to
            // give.
            drawn = Rewards.OpenRandom(ctx, box, row => !row.Material && row.Grade >= due.c.GradeType);
        }

        // A guaranteed draw comes back null when no row of the box meets the grade. Nothing was
        // granted in that case, so the ordinary draw does not give a second reward.
        drawn ??= Rewards.OpenRandom(ctx, box);
        for (var i = 0; i < ceilings.Count; i++)
        {
            // Each ceiling is judged against its own grade, and a lucky draw resets it just as a
            // guaranteed one does. A material never counts as reaching a grade, and neither does
            // an empty box.
            var reached = drawn is not null && !drawn.Material && drawn.Grade >= ceilings[i].GradeType;
            counters[i].Count = reached ? (ushort)0 : Clamp.ToUShort(counters[i].Count + 1);
        }
    }

    /// <summary>
    /// Finds the account's counter for a category, adding it on first use. Products that name the
    /// same category share one counter, so draws on one bring the other's guarantee closer.
    /// </summary>
    private static ShopCeiling Counter(LobbyContext ctx, string category)
    {
        var row = ctx.Data.ShopCeilings.Find(c => c.CeilingCategory == category);
        if (row is null)
        {
            row = new ShopCeiling(ctx.AccountId) { CeilingCategory = category };
            ctx.Data.ShopCeilings.Add(row);
        }

        return row;
    }

    private static FirstPurchaseReward.Response FirstPurchaseReward(LobbyContext ctx)
    {
        // Acquireable is the only state that can be claimed, and the claim moves on to
        // Alread_Acquired, so the bonus is given once.
        if (ctx.Data.FirstPurchaseType != FirstPurchaseType.Acquireable)
        {
            throw LobbyContext.Refuse(ctx.Data.FirstPurchaseType == FirstPurchaseType.Alread_Acquired ? ErrorCode.ALREADY_RECEIVED : ErrorCode.INVALID_CONDITION);
        }

        if (ctx.Tables.Product(Constant.Shop.FirstPurchaseRewardProductId) is { } bonus)
        {
            GrantProduct(ctx, bonus, Math.Clamp(bonus.RewardAmount, 1, 100));
        }

        ctx.Data.FirstPurchaseType = FirstPurchaseType.Alread_Acquired;
        return new FirstPurchaseReward.Response { ChangeModel = ctx.Change, RewardModel = ctx.Reward, FirstPurchaseType = ctx.Data.FirstPurchaseType };
    }

    private static GrowthFoundReward.Response GrowthFoundReward(LobbyContext ctx, GrowthFoundReward.Request request)
    {
        // The level in the request only selects the step; the player's own account level is then
        // checked against it.
        var step = ctx.Tables.GrowthFoundReward(request.Page, request.Level) ?? throw LobbyContext.Refuse(ErrorCode.NO_DATA);
        if (ctx.Data.Level.AccountLevel < step.Level)
        {
            throw LobbyContext.Refuse(ErrorCode.INVALID_CONDITION);
        }

        var page = Page(ctx, request.Page);
        // The free track needs no activation; the other two depend on the flags that ActivateTrack
        // sets.
        var (active, box) = request.GrowthFoundType switch
        {
            GrowthFoundType.Free => (true, step.FreeRewardId),
            GrowthFoundType.Normal => (page.IsActiveNormal, step.NoramlRewardId),
            GrowthFoundType.Premium => (page.IsActivePremium, step.PremiumRewardId),
            _ => throw LobbyContext.Refuse(ErrorCode.INVALID_PARAMS),
        };
        if (!active)
        {
            throw LobbyContext.Refuse(ErrorCode.NO_PERMISSION);
        }

        // Claims are kept by track as well as level, so taking the free reward of a level leaves
        // its normal and premium rewards open.
        if (page.IsAlreadyAcquired(request.GrowthFoundType, request.Level))
        {
            throw LobbyContext.Refuse(ErrorCode.ALREADY_RECEIVED);
        }

        Rewards.OpenAny(ctx, box);
        page.UpdateAcquiredLevel(request.GrowthFoundType, request.Level);
        return new GrowthFoundReward.Response { ChangeModel = ctx.Change, RewardModel = ctx.Reward, GrowthFound = page };
    }

    /// <summary>
    /// Finds the account's row for a growth page, adding it on first use. Even a mere look at the
    /// flags, as in Purchase, can therefore add a row.
    /// </summary>
    private static GrowthFound Page(LobbyContext ctx, byte page)
    {
        var row = ctx.Data.GrowthFounds.Find(g => g.Page == (sbyte)page);
        if (row is null)
        {
            row = new GrowthFound(ctx.AccountId, page);
            ctx.Data.GrowthFounds.Add(row);
        }

        return row;
    }

    private static MonthlyFeeDailyReward.Response MonthlyFeeDailyReward(LobbyContext ctx, MonthlyFeeDailyReward.Request request)
    {
        // The account must hold a row for this pass and the tables must still know it; either one
        // missing gives NO_DATA.
        var pass = ctx.Data.MonthlyFees.Find(f => f.ProductID == request.ProductID) ?? throw LobbyContext.Refuse(ErrorCode.NO_DATA);
        var info = ctx.Tables.MonthlyFee(request.ProductID) ?? throw LobbyContext.Refuse(ErrorCode.NO_DATA);
        if (pass.IsDailyRewardReceiveable(ctx.Now, ServerClock.Offset) <= 0)
        {
            throw LobbyContext.Refuse(ErrorCode.ALREADY_RECEIVED);
        }

        Rewards.OpenAny(ctx, info.DailyRewardId);
        // Moved only once the reward has been opened, after the check that reads the pass's claim
        // state.
        pass.LastRewardTime = ctx.Now;
        return new MonthlyFeeDailyReward.Response { ChangeModel = ctx.Change, RewardModel = ctx.Reward, MonthlyFee = pass };
    }

    /// <summary>
    /// The passes and tracks no screen sells, granted for progress: the normal pass for clearing chapter 2, the
    /// premium pass for chapter 5, the normal growth tracks at account level 5 and the premium ones at 10.
    /// <paramref name="clearedChapter"/> is the chapter just cleared, 0 when none was.
    /// </summary>
    public static void GrantProgressPasses(LobbyContext ctx, int clearedChapter = 0)
    {
        // The thresholds are minimums, so clearing chapter 5 or a later one grants both passes,
        // and the default of 0 grants none.
        if (clearedChapter >= NormalPassChapter)
        {
            GrantPass(ctx, MonthlyFeeType.Normal);
        }

        if (clearedChapter >= PremiumPassChapter)
        {
            GrantPass(ctx, MonthlyFeeType.Premium);
        }

        // Goes by the current level and not by a level just gained, so repeated calls are harmless
        // and an account past a threshold still gets its tracks. At level 10 both sides become
        // active.
        foreach (var info in ctx.Tables.GrowthFounds)
        {
            if (ctx.Data.Level.AccountLevel >= NormalTrackLevel)
            {
                ActivateTrack(ctx, info.Page, premium: false);
            }

            if (ctx.Data.Level.AccountLevel >= PremiumTrackLevel)
            {
                ActivateTrack(ctx, info.Page, premium: true);
            }
        }
    }

    /// <summary>
    /// Thresholds for GrantProgressPasses, each inclusive.
    /// </summary>
    public const int NormalPassChapter = 2;
    public const int PremiumPassChapter = 5;
    public const int NormalTrackLevel = 5;
    public const int PremiumTrackLevel = 10;

    /// <summary>An earned pass does not run out.</summary>
    public static readonly DateTime EarnedPassExpiry = new(2099, 12, 31, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Grants the first pass of this type in the tables; without one, nothing happens.
    /// </summary>
    private static void GrantPass(LobbyContext ctx, MonthlyFeeType type)
    {
        if (ctx.Tables.MonthlyFees.Find(f => f.Type == type) is { } info)
        {
            ActivatePass(ctx, info, EarnedPassExpiry);
        }
    }

    /// <summary>Holds the pass until at least <paramref name="until"/>; a held pass never gets shorter.</summary>
    private static MonthlyFee ActivatePass(LobbyContext ctx, MonthlyFeeInfo info, DateTime until)
    {
        var row = ctx.Data.MonthlyFees.Find(f => f.ProductID == info.ProductId);
        if (row is null)
        {
            row = new MonthlyFee { AccountId = ctx.AccountId, ProductID = info.ProductId, LastRewardTime = DateTime.MinValue };
            ctx.Data.MonthlyFees.Add(row);
        }

        // Only ever moves the end later: a bought pass with 20 days left is raised to
        // EarnedPassExpiry when it is earned, and a shorter period would change nothing.
        if (row.ExpirationTime < until)
        {
            row.ExpirationTime = until;
        }

        return row;
    }

    /// <summary>
    /// Sets one side of the page and never clears a flag. Premium does not imply normal, so a
    /// caller wanting both has to call twice.
    /// </summary>
    private static GrowthFound ActivateTrack(LobbyContext ctx, byte page, bool premium)
    {
        var row = Page(ctx, page);
        if (premium)
        {
            row.IsActivePremium = true;
        }
        else
        {
            row.IsActiveNormal = true;
        }

        return row;
    }

    /// <summary>The growth page and track a product id names, if any.</summary>
    private static (byte Page, bool Premium)? TrackOf(LobbyContext ctx, int productId)
    {
        // The first page naming the product wins, and its normal side is tried before its premium
        // side. Null makes Purchase refuse a growth product.
        foreach (var info in ctx.Tables.GrowthFounds)
        {
            if (info.NormalProductId == productId)
            {
                return (info.Page, false);
            }

            if (info.PremiumProductId == productId)
            {
                return (info.Page, true);
            }
        }

        return null;
    }
}
