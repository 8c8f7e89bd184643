// The engine keeps one ambient runtime, so tests that build worlds in this process run one at a time; window
// test classes run the game in processes of their own and go side by side (see SideBySideCollections).
[assembly: CollectionBehavior("App.Tests.SideBySideCollections", "App.Tests")]
