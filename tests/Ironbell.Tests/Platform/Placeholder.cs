namespace Ironbell.Tests.Platform;
