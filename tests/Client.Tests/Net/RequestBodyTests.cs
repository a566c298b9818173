/*
 * Covers how a request entity turns its body argument into an HTTP POST, and when it stops
 * resending. A null body gives no content, MessagePackData gives raw bytes, FormData gives
 * url-encoded fields, and another object is written as JSON. The tests build entities directly and
 * inspect the prepared message, so nothing is sent.
 */
using Lib.Common.Http;
using Lib.Zor.Protocol.Http;
using Engine = Lib.Common.Engine.Http;

namespace Zor.Client.Tests.Net;

/// <summary>The three kinds of request body and the prepared POST that a request entity makes of each.</summary>
public sealed class RequestBodyTests
{
    static readonly WebApi Api = new("/Lobby/Test/Body", ResponseContentType.MessagePack, RequestPolicyType.AfterResponse);

    /// <summary>
    /// Pairs the argument list with the fields expected from it. In the third row the odd count
    /// discards the whole form, including the complete pair a=1.
    /// </summary>
    public static TheoryData<object?[]?, string[]> Forms => new()
    {
        { null, [] },
        { [], [] },
        { ["a", 1, "b"], [] },
        { ["a", 1, "b", 2.5], ["a=1", "b=2.5"] },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void A_form_takes_alternating_keys_and_values_and_an_odd_count_gives_an_empty_form(object?[]? args, string[] fields)
    {
        var form = FormData.Make(args);

        // Compares in sequence, so the form must also keep the order in which the pairs were
        // given.
        Assert.Equal(fields, form.Data.Select(pair => pair.Key + "=" + pair.Value));
    }

    /// <summary>
    /// Add and Make both throw on a key that is already there. Set overwrites it and keeps its
    /// place, so "a" stays ahead of "b".
    /// </summary>
    [Fact]
    public void A_form_refuses_a_repeated_key_on_add_and_replaces_on_set_in_place()
    {
        var form = FormData.Make("a", 1, "b", 2);

        Assert.ThrowsAny<ArgumentException>(() => form.Add("a", 3));
        Assert.ThrowsAny<ArgumentException>(() => FormData.Make("a", 1, "a", 2));
        form.Set("a", 9);

        Assert.Equal(9, form.Get("a"));
        Assert.Null(form.Get("missing"));
        Assert.Equal(["a=9", "b=2"], form.Data.Select(pair => pair.Key + "=" + pair.Value));
    }

    [Fact]
    public async Task Each_body_kind_prepares_its_own_content_and_every_attempt_a_new_message()
    {
        var headers = new List<KeyValuePair<string, string>> { new("Accept", "application/x-msgpack"), new("version", "1.0.0") };
        var pack = MessagePackData.Make(new Lib.Zor.Protocol.Http.Lobby.Equipment.Equip.Request { EquipmentSerial = 12 });

        var none = new RequestEntity<BaseResponse>("http://host/x", Api, null, headers);
        var packed = new RequestEntity<BaseResponse>("http://host/x", Api, pack, headers);
        var form = new RequestEntity<BaseResponse>("http://host/x", Api, FormData.Make("k", "v w"), headers);
        var json = new RequestEntity<BaseResponse>("http://host/x", Api, new { Name = "zor" }, headers);

        Assert.Null(none.RequestMessage.Content);
        Assert.Equal(HttpMethod.Post, none.RequestMessage.Method);
        // The content type isn't among these because .NET keeps it with the content's headers, and
        // this message has no content.
        Assert.Equal(["Accept", "version"], none.RequestMessage.Headers.Select(h => h.Key));
        Assert.Equal("application/x-msgpack", packed.RequestMessage.Content!.Headers.ContentType!.ToString());
        Assert.Equal(pack.Data, await packed.RequestMessage.Content.ReadAsByteArrayAsync());
        Assert.Equal("application/x-www-form-urlencoded", form.RequestMessage.Content!.Headers.ContentType!.MediaType);
        // Form encoding writes the space in "v w" as a plus sign.
        Assert.Equal("k=v+w", await form.RequestMessage.Content.ReadAsStringAsync());
        // Compares the whole header value, so a charset parameter, which StringContent adds by
        // default, would fail here.
        Assert.Equal("application/json", json.RequestMessage.Content!.Headers.ContentType!.ToString());
        Assert.Equal("{\"Name\":\"zor\"}", await json.RequestMessage.Content.ReadAsStringAsync());
        // HttpClient refuses to send the same message object twice, so a resend needs a newly
        // created one.
        Assert.NotSame(packed.RequestMessage, packed.CreateRequestMessage());
        // The body text of a form is JSON, unlike the url-encoded content that goes on the wire.
        Assert.Equal("{\"k\":\"v w\"}", form.MakeRequestBody());
    }

    /// <summary>
    /// Each round asks before it counts, so round i sees i resends. The plain entity refuses from 1
    /// on; the connector entity still allows 0, 1 and 2 and refuses at 3.
    /// </summary>
    [Fact]
    public void The_plain_entity_gives_up_after_one_resend_and_the_connector_entity_after_three()
    {
        var plain = new RequestEntity<BaseResponse>("http://host/x", Api, null, []);
        var resending = new Engine.RequestEntity<BaseResponse>("http://host/x", Api, null, [], null);
        var plainAnswers = new List<bool>();
        var resendingAnswers = new List<bool>();

        for (var i = 0; i < 4; i++)
        {
            plainAnswers.Add(plain.ExceedRetry());
            resendingAnswers.Add(resending.ExceedRetry());
            plain.AddRetry();
            resending.AddRetry();
        }

        Assert.Equal([false, true, true, true], plainAnswers);
        Assert.Equal([false, false, false, true], resendingAnswers);
        // Equal path, content type and policy don't make two WebApi objects equal, so comparisons
        // depend on using the same instance.
        Assert.NotEqual(Api, new WebApi(Api.Path, ResponseContentType.MessagePack, RequestPolicyType.AfterResponse));
    }
}
