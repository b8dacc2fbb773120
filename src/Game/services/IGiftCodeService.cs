namespace Game.Services;

/// <summary>What came back from one gift-code request.</summary>
public sealed class GiftCodeHttpReply
{
    /// <summary>False on a connection error, an HTTP error status or a data error.</summary>
    public bool Succeeded;
    public int Status;
    /// <summary>The reply body as text ("" when none).</summary>
    public string Body = "";

    public static GiftCodeHttpReply Ok(string body) => new() { Succeeded = true, Status = 200, Body = body ?? "" };
    public static GiftCodeHttpReply Failed(int status, string body) => new() { Succeeded = false, Status = status, Body = body ?? "" };
}

/// <summary>The gift-code redemption service: takes the signed JSON body and answers it.</summary>
public interface IGiftCodeService
{
    Task<GiftCodeHttpReply> SubmitAsync(byte[] body);
}
