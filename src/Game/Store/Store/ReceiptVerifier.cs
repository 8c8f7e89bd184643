using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace VazezeZezureduv.Store;

/// <summary>
/// Checks a delivered receipt before anything is granted: the purchase data must carry a valid
/// ECDSA signature by the store's public key and name the delivered product and transaction.
/// </summary>
public static class ReceiptVerifier
{
    // The last key imported on this thread: the game checks every receipt against the same one.
    [ThreadStatic] private static string? _keyText;
    [ThreadStatic] private static ECDsa? _key;

    public static bool IsValid(string receipt, string publicKeyBase64, string productId, string transactionId, out string why)
    {
        PurchasesController.GetPayloadData(receipt, out var signature, out var json);
        if (json.Length == 0 || signature.Length == 0) { why = "no signed purchase data"; return false; }
        try
        {
            if (!Key(publicKeyBase64).VerifyData(Encoding.UTF8.GetBytes(json), Convert.FromBase64String(signature), HashAlgorithmName.SHA256))
            {
                why = "bad signature";
                return false;
            }
            var data = JObject.Parse(json);
            if (!string.Equals((string?)data["productId"], productId, StringComparison.Ordinal)) { why = "signed for another product"; return false; }
            if (!string.Equals((string?)data["orderId"], transactionId, StringComparison.Ordinal)) { why = "signed for another transaction"; return false; }
        }
        catch (Exception e) when (e is FormatException or CryptographicException or JsonException or InvalidCastException or ArgumentException)
        {
            why = e.Message;
            return false;
        }
        why = "";
        return true;
    }

    private static ECDsa Key(string publicKeyBase64)
    {
        if (_key is not null && string.Equals(_keyText, publicKeyBase64, StringComparison.Ordinal)) return _key;
        var key = ECDsa.Create();
        try
        {
            key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(publicKeyBase64), out _);
        }
        catch
        {
            key.Dispose();
            throw;
        }
        _key?.Dispose();
        (_key, _keyText) = (key, publicKeyBase64);
        return key;
    }
}
