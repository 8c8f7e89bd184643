using System.Security.Cryptography;
using System.Text;

namespace Platform.Store;

/// <summary>
/// Signs the test store's purchase data with an ECDSA P-256 key of its own, kept in
/// <c>test-store-key.txt</c> beside its ledger (never in the game's preferences). The game checks
/// receipts against <see cref="PublicKey"/>, the way it would against a store's published key.
/// </summary>
public sealed class TestStoreSigner : IDisposable
{
    public const string FileName = "test-store-key.txt";

    private readonly ECDsa _key;

    public TestStoreSigner(string? keyPath)
    {
        _key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        if (keyPath is not null && File.Exists(keyPath))
        {
            _key.ImportPkcs8PrivateKey(Convert.FromBase64String(File.ReadAllText(keyPath).Trim()), out _);
        }
        else if (keyPath is not null)
        {
            File.WriteAllText(keyPath, Convert.ToBase64String(_key.ExportPkcs8PrivateKey()));
        }
        PublicKey = Convert.ToBase64String(_key.ExportSubjectPublicKeyInfo());
    }

    /// <summary>Base64 of the public key's SubjectPublicKeyInfo.</summary>
    public string PublicKey { get; }

    public string Sign(string data) => Convert.ToBase64String(_key.SignData(Encoding.UTF8.GetBytes(data), HashAlgorithmName.SHA256));

    public void Dispose() => _key.Dispose();
}
