using System.Collections;
using System.Text.Json;
using Nestavale.Game.Ads;
using Nestavale.Game.Analytics;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.CrossPromo;

#nullable disable // the window parts are wired by the placement's builder
/// <summary>
/// One in-house placement: a window showing one of our other games picked at random from a
/// catalogue downloaded over HTTP, swapped every <see cref="RefreshTime"/> seconds of real time.
/// Each game's promotional image is downloaded once into the data folder; games the device
/// already has are left out.
/// </summary>
public class CrossPromoController : Behaviour
{
    public bool ShowAdOnStart;
    public float RefreshTime = 5f;
    public string DescriptorUrl = "";
    public bool LogOn;
    /// <summary>The window; active exactly while a game is shown.</summary>
    public SceneObject PromoWindow;
    public Button PlayBtn;
    public Button OkBtn;
    public Image PromoImage;
    /// <summary>Start-up placements show the game's own product name here.</summary>
    public Label AppName;
    /// <summary>The games this placement may show; loading appends to it, nothing empties it.</summary>
    public List<AppItem> Apps = new();
    public InHouse inHouse;
    public bool UseOldFile;
    /// <summary>The analytics name sent when the player taps a game.</summary>
    public string GAString = "";

    /// <summary>The game on show (or shown last), for the window's title; null before the first.</summary>
    public AppItem Shown { get; private set; }

    public const string KEY_VERSION = "Version";
    public const string KEY_APPLIST = "AppsList";
    public const string KEY_IOS = "-iOS";
    public const string KEY_ANDROID = "-Android";

    /// <summary>The largest catalogue taken: ours lists a handful of games in a few kilobytes.</summary>
    public const long DescriptorMaxBytes = 1L << 20;
    /// <summary>The largest promotional image taken.</summary>
    public const long ImageMaxBytes = 4L << 20;
    /// <summary>
    /// The most games a placement takes from a catalogue: the first ones it lists. A placement
    /// shows one game at a time and picks anew at random every <see cref="RefreshTime"/> (5 s), so
    /// in the minute or two a banner stays up it shows a dozen or two: games past these would
    /// hardly ever be seen, yet each costs a download and an image file of every kind. Ours
    /// lists a handful; this also bounds what a catalogue of thousands writes to the player's disk.
    /// </summary>
    public const int MaxGames = 20;

    /// <summary>The text of the last downloaded catalogue.</summary>
    public string parsedjson = "";
    /// <summary>The running rotation, if any.</summary>
    public Routine RefreshRoutine;
    /// <summary>The last parsed catalogue.</summary>
    public CrossPromoDescriptor descriptor;

    // the picture now on PromoImage: each show makes a new one, so the old one goes then
    string shownPicture;

    protected override void Start()
    {
        if (PromoWindow.IsAlive()) PromoWindow.SetActive(false);
        // a run stopped in the middle of storing an image leaves its temporary file, which no write
        // takes up again; the first placement of the run clears them, while nothing is being stored
        if (Log.FirstTime("CrossPromo", "interrupted writes")) Utils.RemoveInterruptedWrites();
        StartRoutine(UseOldFile ? HandleResponseFromOldFile() : DownloadJsonDescriptor());
    }

    protected override void OnDestroy() => ForgetPicture();

    /// <summary>Downloads the catalogue and loads its games; without it the placement has no games.</summary>
    public IEnumerator DownloadJsonDescriptor()
    {
        var request = Http.Get(DescriptorUrl ?? "", DescriptorMaxBytes);
        yield return request;
        if (!request.Succeeded)
        {
            if (LogOn) Log.Error("CrossPromo: WWW error: " + ErrorOf(request));
            // an empty address is the game set without a catalogue, which says so once itself
            if (!string.IsNullOrEmpty(DescriptorUrl)) WarnFailed("the catalogue", DescriptorUrl, FailureOf(request), "no games from it are shown");
            yield break;
        }
        if (LogOn) Log.Info("CrossPromo: Descriptor downloaded");
        parsedjson = request.Text;
        yield return HandleResponse(parsedjson);
    }

    /// <summary>Takes in a downloaded catalogue: caches it (an <see cref="InHouse.Icon"/> placement), downloads each game's image.</summary>
    public IEnumerator HandleResponse(string responseJson)
    {
        if (!TryParse(responseJson, DescriptorUrl, out var parsed)) yield break;
        descriptor = parsed;
        if (inHouse == InHouse.Icon) WriteCache(responseJson);
        RemoveUnlistedImages();
        if (parsed.AppsCount < 1) yield break;
        for (int i = 0; i < parsed.AppsCount; i++)
        {
            var download = new RoutineWithData(this, downloadImage(i));
            yield return download.coroutine;
            if (download.result is true)
            {
                if (!isAppInstalled(parsed.Items[i].Id)) Apps.Add(parsed.Items[i]);
            }
            else if (LogOn) Log.Error("CrossPromo: Failded to load image");
        }
        if (ShowAdOnStart) ShowAd();
    }

    /// <summary>Loads the games of the cached catalogue of this placement's kind, their images as stored; downloads when there is none.</summary>
    public IEnumerator HandleResponseFromOldFile()
    {
        var path = Utils.GetSettingsFilePath(inHouse);
        if (!File.Exists(path))
        {
            yield return DownloadJsonDescriptor();
            yield break;
        }
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"CrossPromo: the cached catalogue {LogText.Outside(path, LogText.PathLength)} cannot be read ({LogText.Outside(e.Message, LogText.PathLength)}); this placement shows no games");
            yield break;
        }
        if (!TryParse(text, path, out var parsed)) yield break;
        descriptor = parsed;
        if (parsed.AppsCount < 1) yield break;
        foreach (var item in parsed.Items)
            if (!isAppInstalled(item.Id)) Apps.Add(item);
        if (ShowAdOnStart) ShowAd();
    }

    /// <summary>Downloads the image of catalogue entry <paramref name="index"/>; its last value says whether the game can be shown.</summary>
    public IEnumerator downloadImage(int index)
    {
        var item = descriptor.Items[index];
        var request = Http.Get(item.IconUrl ?? "", ImageMaxBytes);
        yield return request;
        if (!request.Succeeded)
        {
            if (LogOn) Log.Error("CrossPromo: WWW error: " + ErrorOf(request));
            WarnFailed("the image", item.IconUrl, FailureOf(request), "its game is left out");
            yield return false;
            yield break;
        }
        yield return StoreImage(item, request.Body);
    }

    // A file that will not show is no better than none: such a game is left out like a failed download.
    bool StoreImage(AppItem item, byte[] body)
    {
        var path = Utils.GetImagePath(inHouse, item.Id);
        // decoded now, while the catalogue loads, so its first show costs no decoding
        try { Engine.Require().ImageFiles.Remember(path, body); }
        catch (InvalidDataException e)
        {
            if (LogOn) Log.Error("CrossPromo: WWW error: " + LogText.Outside(item.IconUrl) + ": " + LogText.Outside(e.Message));
            WarnFailed("the image", item.IconUrl, e.Message, "its game is left out");
            return false;
        }
        // a data folder lost while the game runs is not made again (the log has said so once)
        if (!Engine.Require().DataFolder.MayWrite()) return false;
        try { AtomicFile.WriteAllBytes(path, body); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (Log.FirstTime("CrossPromo", "image file"))
                Log.Error($"CrossPromo: promotional images cannot be stored ({LogText.Outside(path, LogText.PathLength)}: {LogText.Outside(e.Message, LogText.PathLength)}); those games are not shown");
            return false;
        }
        return true;
    }

    /// <summary>
    /// The catalogue in <paramref name="json"/>: the games listed under "AppsList-Android", in order,
    /// the first <see cref="MaxGames"/> of them. Entries whose "Id" is not a package identifier are
    /// left out, each with one warning.
    /// </summary>
    /// <exception cref="JsonException">the text is not a JSON object, or its list is not an array</exception>
    public static CrossPromoDescriptor ParseResponse(string json)
    {
        var result = new CrossPromoDescriptor();
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the catalogue is not a JSON object");
        if (!root.TryGetProperty(KEY_APPLIST + KEY_ANDROID, out var list)) return result;
        if (list.ValueKind != JsonValueKind.Array) throw new JsonException($"the catalogue's \"{KEY_APPLIST + KEY_ANDROID}\" is not a list");
        foreach (var element in list.EnumerateArray())
        {
            var item = parseItem(element);
            if (!AppItem.IsPackageId(item.Id))
            {
                WarnUnusable(item);
                continue;
            }
            result.Items.Add(item);
            if (result.Items.Count == MaxGames) break;
        }
        result.AppsCount = result.Items.Count;
        return result;
    }

    /// <summary>One game of the catalogue list; a member that is missing or not a text reads as none.</summary>
    public static AppItem parseItem(JsonElement element) => new()
    {
        AppTitle = Text(element, "AppTitle"),
        IconUrl = Text(element, "IconUrl"),
        Id = Text(element, "Id"),
    };

    /// <summary>Shows a game (when one is available and ads are not removed) and keeps rotating.</summary>
    /// <exception cref="FileNotFoundException">the shown game's image is not stored (a catalogue taken from the cache)</exception>
    public void ShowAd()
    {
        if (AdsRemoved()) return;
        if (Apps.Count == 0) return;
        var app = Apps[Engine.Require().Random.Next(Apps.Count)];
        var action = getBtnAction(app.Id);
        foreach (var button in new[] { PlayBtn, OkBtn })
        {
            if (!button.IsAlive()) continue;
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(action);
        }
        if (inHouse == InHouse.AppOpen && AppName.IsAlive())
        {
            AppName.Localize = false; // a product name reads the same in every language
            AppName.Text = AddIds.AppName;
        }
        var picture = Utils.GetPromoSprite(inHouse, app.Id);
        ForgetPicture();
        shownPicture = picture;
        PromoImage.Sprite = picture;
        Shown = app;
        PromoWindow.SetActive(true);
        StopRoutine(RefreshRoutine);
        RefreshRoutine = StartRoutine(RefreshAd());
        GoogleAnalytics(app.AppTitle);
    }

    /// <summary>Shows another game after <see cref="RefreshTime"/> seconds of real time: a paused game keeps rotating.</summary>
    public IEnumerator RefreshAd()
    {
        yield return Wait.RealSeconds(RefreshTime);
        ShowAd();
    }

    /// <summary>What tapping the shown game does: its store page, another game, two analytics names.</summary>
    public Action getBtnAction(string id) => () =>
    {
        Urls.Open(StoreLink(id));
        ShowAd();
        GoogleAnalytics(GAString);
        GoogleAnalytics(id);
    };

    /// <summary>The store's page of game <paramref name="id"/>.</summary>
    public static string StoreLink(string id) =>
        Config.Get("storeWebAddress").TrimEnd('/') + "/store/apps/details?id=" + Http.Escape(id);

    /// <summary>Stops the rotation and hides the window.</summary>
    public void HideInhouseAd()
    {
        StopRoutine(RefreshRoutine);
        RefreshRoutine = null;
        if (PromoWindow.IsAlive()) PromoWindow.SetActive(false);
    }

    /// <summary>True when the device has the game of <paramref name="bundleID"/>; false when it cannot tell.</summary>
    public bool isAppInstalled(string bundleID)
    {
        try
        {
            if (LogOn) Log.Info(" ********LaunchOtherApp " + LogText.Outside(bundleID));
            return InstalledApps.CanLaunch(bundleID);
        }
        catch (Exception e)
        {
            if (LogOn) Log.Info("exception" + LogText.Outside(e.Message));
            // the line above is a diagnostic that is off in play: a failing query is still named, once while it repeats
            Log.Exception(e, nameof(CrossPromoController), nameof(isAppInstalled));
            return false;
        }
    }

    /// <summary>Reports <paramref name="str"/> as a screen through the Google Play sender; analytics never stops a placement.</summary>
    public void GoogleAnalytics(string str)
    {
        if (LogOn) Log.Info(LogText.Outside(str));
        var sender = GoogleAnalytics_Android.Instance;
        if (sender is null)
        {
            Log.Info("No Instance");
            return;
        }
        // a sender that is there but fails says why beside the fixed line, once while it repeats
        try { sender.LogScreen(str); }
        catch (Exception e)
        {
            Log.Info("No Instance");
            Log.Exception(e, nameof(GoogleAnalytics_Android), nameof(GoogleAnalytics_Android.LogScreen));
        }
    }

    /// <summary>For a control of the window: asks the ad façade for its banner.</summary>
    public void ShowBanner() => AddsCalling.Required.ShowBanner();

    static bool AdsRemoved() =>
        AddsCalling.Instance is { } ads ? ads.NoAdsPurchased() : Settings.Get(Keys.AdsPurchased) != 0;

    static string ErrorOf(HttpRequest request) => LogText.Outside(FailureOf(request));
    static string FailureOf(HttpRequest request) => request.Error ?? "HTTP " + request.StatusCode;

    static string Text(JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : null;

    // A broken catalogue ends the loading before anything is cached or added, so the last good cache stays.
    bool TryParse(string json, string source, out CrossPromoDescriptor parsed)
    {
        try
        {
            parsed = ParseResponse(json);
            return true;
        }
        catch (JsonException e)
        {
            Log.Error($"CrossPromo: the catalogue from {LogText.Outside(source, LogText.PathLength)} does not read ({LogText.Outside(e.Message, LogText.PathLength)}); this placement shows no new games");
            parsed = null;
            return false;
        }
    }

    void WriteCache(string responseJson)
    {
        var path = Utils.GetSettingsFilePath(inHouse);
        if (!Engine.Require().DataFolder.MayWrite()) return;
        try { AtomicFile.WriteAllText(path, responseJson); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"CrossPromo: the catalogue cannot be cached in {LogText.Outside(path, LogText.PathLength)} ({LogText.Outside(e.Message, LogText.PathLength)})");
        }
    }

    // Images of games the new catalogue no longer lists would never show again. Placements of one
    // kind share their image files, so what any of them holds or is loading stays.
    void RemoveUnlistedImages()
    {
        var keep = new HashSet<string>(StringComparer.Ordinal);
        foreach (var placement in Scenes.FindAll<CrossPromoController>().Append(this))
        {
            if (placement.inHouse != inHouse) continue;
            foreach (var app in placement.Apps) if (app.Id != null) keep.Add(app.Id);
            foreach (var item in placement.descriptor?.Items ?? []) if (item.Id != null) keep.Add(item.Id);
        }
        Utils.RemoveImagesExcept(inHouse, keep);
    }

    // The lines behind LogOn stay off in the game, so a server that fails would go unseen: each
    // failing address is said once a run, whatever the switch and however many placements ask it.
    static void WarnFailed(string what, string url, string reason, string outcome)
    {
        if (Log.FirstTime("CrossPromo address", url ?? ""))
            Log.Warning($"CrossPromo: {what} {(string.IsNullOrEmpty(url) ? "(none)" : LogText.Outside(url))} could not be loaded ({LogText.Outside(reason)}); {outcome}");
    }

    // Said once a run for each identifier, however many placements read the same catalogue.
    static void WarnUnusable(AppItem item)
    {
        if (Log.FirstTime("CrossPromo id", item.Id ?? ""))
            Log.Warning($"CrossPromo: the catalogue's game {Quoted(item.AppTitle)} is left out: its Id {Quoted(item.Id)} is not a package identifier");
    }

    // a text from the network, made safe and short for one log line
    static string Quoted(string text) => text is null ? "(none)" : "\"" + LogText.Outside(text, 80) + "\"";

    void ForgetPicture()
    {
        if (shownPicture is null) return;
        Engine.Current?.Pictures.Remove(shownPicture);
        shownPicture = null;
    }
}
